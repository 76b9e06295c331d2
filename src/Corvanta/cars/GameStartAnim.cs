using System.Collections;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The drag race's countdown, on the object the rev button shows: 3, 2, 1, GO a second each, then the race
/// starts with the gas held down and the player's car free to move but not to turn.</summary>
public sealed class GameStartAnim : Behaviour
{
    /// <summary>The drag gas button; it is held from the start on.</summary>
    public GameObject? gasBtn;

    /// <summary>The start-race prompt, hidden at the start.</summary>
    public GameObject? startRace;

    /// <summary>What keeps touches off the race's controls until the start.</summary>
    public GameObject? rayCastBlocker;

    private static readonly (string Text, Color Colour)[] Steps =
        [("3", Color.Yellow), ("2", Color.Red), ("1", Color.Green), ("GO", Color.Yellow)];

    protected override void Start() => StartCoroutine(StartAnim());

    /// <summary>The countdown and the start.</summary>
    public IEnumerator StartAnim()
    {
        var text = GetComponent<Text>();
        foreach (var (content, colour) in Steps)
        {
            if (text is not null) (text.Color, text.Content) = (colour, content);
            yield return Wait.Seconds(1);
        }

        if (text is not null) text.Enabled = false;
        if (gasBtn.IsAlive() && gasBtn.GetComponent<DrivingButton>() is { } gas) gas.Pressing = true;
        if (GameManager.Instance.OrNull() is { } manager && manager.p >= 0 && manager.p < manager.Player.Length)
        {
            var car = manager.Player[manager.p];
            if (car.GetComponent<Rigidbody>() is { } body)
            {
                body.Constraints = RigidbodyConstraints.None;
                body.Constraints = RigidbodyConstraints.FreezeRotation;
            }

            var stage = GameManager.ActiveStage();
            if (stage > 0 && stage <= manager.levelTransform.Length) car.Transform.Rotation = manager.levelTransform[stage - 1].Rotation;
        }

        // The level's opening flight would chase a moving car for ever: the race hands over to the chase camera now.
        if (GameObject.FindComponent<StartCamera>() is { } flight && flight.IsAlive()) flight.ControllerBool();
        DashboardInput.RPMNeedleBool = true;
        if (startRace.IsAlive()) startRace.SetActive(false);
        if (rayCastBlocker.IsAlive()) rayCastBlocker.SetActive(false);
    }
}
