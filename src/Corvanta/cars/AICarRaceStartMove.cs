using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The drag opponent: its start pose per stage, its driver let loose at the start, and its finish, which
/// loses the race for the player when it comes first.</summary>
public sealed class AICarRaceStartMove : Behaviour
{
    /// <summary>The opponent's start pose per stage, index stage - 1.</summary>
    public Transform[] aiTransform = [];

    protected override void Awake()
    {
        var stage = GameManager.ActiveStage();
        if (stage <= 0 || stage > aiTransform.Length || !aiTransform[stage - 1].IsAlive()) return;
        Transform.Position = aiTransform[stage - 1].Position;
        Transform.Rotation = aiTransform[stage - 1].Rotation;
    }

    protected override void Update()
    {
        if (DashboardInput.RPMNeedleBool) EnableDriver();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!DashboardInput.RPMNeedleBool) return;
        EnableDriver();

        // Every trigger it meets goes, the finish too: the player's car can no longer reach a finish it has taken.
        other.GameObject.SetActive(false);
        if (other.GameObject.Tag != Tags.DragFinish || PlayerHandler.LevelClear || PlayerHandler.gameOver) return;
        PlayerHandler.gameOver = true;
        PlayerHandler.ShowFinishMark(other);
        Invoke(nameof(MissionFn), 4);
    }

    /// <summary>The race is lost: the level fails, the player's car is held, the failure sounds and its engine stops.</summary>
    public void MissionFn()
    {
        if (GameManager.Instance.OrNull() is not { } manager) return;
        manager.Failed();
        PlayerHandler.EndRace(manager, manager.failedSound);
    }

    private void EnableDriver()
    {
        if (GetComponent<DragDriver>() is { Enabled: false } driver) driver.Enabled = true;
    }
}
