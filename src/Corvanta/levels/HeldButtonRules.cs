using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>Which driving buttons stay pressed when let go: every one while a nitrous boost runs, and the drag race's
/// gas from "GO" on, since the race car drives itself at full throttle and a tap on its pedal or key must not leave it
/// rolling out the rest of the race.</summary>
public sealed class HeldButtonRules : IButtonReleaseHook
{
    public bool PressedAfterRelease(DrivingButton? button)
    {
        if (GameManager.Instance.OrNull() is not { } manager) return false;
        return manager.nosBool || (DashboardInput.RPMNeedleBool && button is not null && manager.dragGas == button.GameObject);
    }
}
