namespace Corvanta.Platform.Vehicles;

/// <summary>Where the game plugs its own rules into the vehicle package. Each hook does nothing until the game sets
/// it; every new run puts the do-nothing hooks back.</summary>
public static class VehicleHooks
{
    private sealed class None : IGearChangeHook, IButtonReleaseHook, INitrousHook, IChaseViewHook, IDrivingControlsHook,
        IDashboardHook, IShiftPacer;

    private static readonly None Nothing = new();

    /// <summary>Runs the game's rules when a gear change is asked for.</summary>
    public static IGearChangeHook GearChange { get; set; } = Nothing;

    /// <summary>Hears of a driving button let go.</summary>
    public static IButtonReleaseHook ButtonRelease { get; set; } = Nothing;

    /// <summary>Runs the game's rules around nitrous.</summary>
    public static INitrousHook Nitrous { get; set; } = Nothing;

    /// <summary>Hears of the chase camera's view changes.</summary>
    public static IChaseViewHook ChaseView { get; set; } = Nothing;

    /// <summary>Runs the game's layout rules for the on-screen driving controls.</summary>
    public static IDrivingControlsHook Controls { get; set; } = Nothing;

    /// <summary>Runs the game's rules for the dashboard.</summary>
    public static IDashboardHook Dashboard { get; set; } = Nothing;

    /// <summary>Decides how long a gear change takes.</summary>
    public static IShiftPacer ShiftPacer { get; set; } = Nothing;

    [RunReset]
    private static void Reset()
    {
        GearChange = Nothing;
        ButtonRelease = Nothing;
        Nitrous = Nothing;
        ChaseView = Nothing;
        Controls = Nothing;
        Dashboard = Nothing;
        ShiftPacer = Nothing;
    }
}
