using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The drag race's rev button, the tachometer's shift zone with its prompt, and the pacing of the opponent's
/// up-shifts by the player's needle. The zone is a band of needle degrees: the needle entering it is the moment a
/// shift counts as good.</summary>
public sealed class GearShiftHandler : Behaviour
{
    /// <summary>The text that says the needle is in the zone.</summary>
    public const string ShiftPrompt = "Shift the Gear!";

    /// <summary>The handler in play; one left from an earlier scene reads as absent.</summary>
    public static GearShiftHandler? instance;

    /// <summary>The tachometer needle is inside the shift zone: a shift now is a good shift.</summary>
    public static bool gearShiftDelayIndicator;

    /// <summary>The rev button is held.</summary>
    public static bool RPMNeedleStartRot;

    /// <summary>The shift prompt.</summary>
    public Text? notifer;

    /// <summary>The shift verdict, written by the gear-change step.</summary>
    public Text? gearTxt;

    /// <summary>The countdown object; its first showing starts the countdown.</summary>
    public GameObject? startAnim;

    /// <summary>The opponent's car, looked up at each entry of the needle into the zone.</summary>
    public GameObject? ai;

    /// <summary>The dashboard whose needle the zone watches.</summary>
    public DashboardInput? Dashboard { get; set; }

    /// <summary>The on-screen rev button (held while pressed).</summary>
    public DrivingButton? RevButton { get; set; }

    /// <summary>The zone's lower and upper edges, needle degrees (scene values).</summary>
    public float ZoneLow { get; set; } = 165;

    /// <summary>The zone's upper edge, needle degrees.</summary>
    public float ZoneHigh { get; set; } = 215;

    private bool _needleInside;
    private bool _revHeld;
    private bool _settling;
    private bool _spent;
    private float _lastNeedle;

    protected override void Start()
    {
        if (!instance.IsAlive()) instance = this;
        gearShiftDelayIndicator = RPMNeedleStartRot = false;
        if (notifer.IsAlive()) notifer.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The button and the rev key (Space) hold the revs the same way; either pressing is a press. Under the pause
        // neither counts (the panel keeps the pointer off the button, and the key must not start the race behind it).
        var paused = GameManager.Instance.OrNull() is { IsPaused: true };
        var held = !paused && ((RevButton.IsAlive() && RevButton.Pressing) || Input.GetKey(Key.Space));
        if (held && !_revHeld) RPMNeedleRot();
        else if (!held && _revHeld) RPMNeedleRotStop();
        _revHeld = held;

        if (!Dashboard.IsAlive()) return;

        // The needle crossing an edge into the band is an entry whichever way it moves (a rev let go falls back into
        // it), except while a change of gear frees the engine and until the needle has dropped to the new gear's revs:
        // that swing is the gearbox's, not the driver's, so it neither prompts nor lets the opponent change up.
        var needle = Dashboard.NeedleValue;
        var car = Dashboard.Car.IsAlive() ? Dashboard.Car : CarController.PlayerCar.OrNull();
        _settling = car is { Gearbox.ChangingGear: true } || (_settling && needle <= _lastNeedle);
        _lastNeedle = needle;
        // In the race a needle that has passed above the zone is spent until it has been below it again (after a
        // change up): the limiter letting it fall back in is a gear held too long, not a moment to shift.
        if (DashboardInput.RPMNeedleBool && needle > ZoneHigh) _spent = true;
        else if (needle < ZoneLow) _spent = false;
        var inBand = !_settling && !_spent && InZone(needle);
        if (inBand && !_needleInside) NeedleEntered();
        else if (!inBand && _needleInside) NeedleLeft();
        _needleInside = inBand;
    }

    /// <summary>Whether a needle value (degrees) lies in the shift zone.</summary>
    public bool InZone(float needleDegrees) => needleDegrees >= ZoneLow && needleDegrees <= ZoneHigh;

    /// <summary>How often the needle has entered the zone since the race scene started.</summary>
    public int ZoneEntries { get; private set; }

    /// <summary>The rev button is pressed: the revs rise and the countdown shows (only its first showing starts it).</summary>
    public void RPMNeedleRot()
    {
        RPMNeedleStartRot = true;
        if (startAnim.IsAlive()) startAnim.SetActive(true);
    }

    /// <summary>The rev button is let go; the countdown goes on.</summary>
    public void RPMNeedleRotStop() => RPMNeedleStartRot = false;

    /// <summary>Back to the start scene.</summary>
    public void Restart() => SceneManager.LoadSceneAsync(0);

    private void NeedleEntered()
    {
        ZoneEntries++;
        ai = GameObject.Find("AICar");
        if (ai is null) return;
        if (ai.GetComponent<CarController>() is { } car)
        {
            var box = car.Gearbox;
            if (box.CurrentGear < box.LastGear && box.Gears.Count > box.CurrentGear
                && car.CurrentSpeed >= box.Gears[box.CurrentGear].TargetSpeedForNextGear)
            {
                box.CurrentGear++;
            }
        }

        if (notifer.IsAlive())
        {
            notifer.GameObject.SetActive(true);
            notifer.Content = ShiftPrompt;
        }

        gearShiftDelayIndicator = true;
    }

    private void NeedleLeft()
    {
        if (notifer.IsAlive()) notifer.GameObject.SetActive(false);
        gearShiftDelayIndicator = false;
    }

    [RunReset]
    private static void Reset()
    {
        instance = null;
        gearShiftDelayIndicator = RPMNeedleStartRot = false;
    }
}
