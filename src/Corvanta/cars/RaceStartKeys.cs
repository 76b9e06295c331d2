using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>On the element that keeps touches off the drag race's controls until the start: while it shows, the keys
/// of those controls are off as well, so a gear or nitrous key in the countdown does what a touch there does, nothing
/// (a gear taken before "GO" would start the race in the wrong gear; nitrous would drain on the line). The rev key is
/// the race's own and stays on.</summary>
public sealed class RaceStartKeys : Behaviour
{
    private static readonly DriveKey[] Every = Enum.GetValues<DriveKey>();

    private DriveKey[] _afterTheStart = [];

    /// <summary>The race's controls whose keys wait for the start.</summary>
    public DrivingControls? Controls { get; set; }

    protected override void OnEnable()
    {
        if (Controls.OrNull() is not { } controls) return;
        _afterTheStart = controls.UnboundActions;
        controls.UnboundActions = Every;
    }

    protected override void OnDisable()
    {
        if (Controls.OrNull() is { } controls) controls.UnboundActions = _afterTheStart;
    }
}
