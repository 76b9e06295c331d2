namespace Corvanta.Platform.Vehicles;

/// <summary>Where the game plugs its own rules into the vehicle package. Each hook does nothing until the game sets
/// it; every new run puts the do-nothing hooks back.</summary>
public static class VehicleHooks
{
    private sealed class None : IGearChangeHook, IButtonReleaseHook, INitrousHook, IChaseViewHook, IDrivingControlsHook,
        IDashboardHook, IShiftPacer;

    private static readonly None Nothing = new();

    public static IGearChangeHook GearChange { get; set; } = Nothing;

    public static IButtonReleaseHook ButtonRelease { get; set; } = Nothing;

    public static INitrousHook Nitrous { get; set; } = Nothing;

    public static IChaseViewHook ChaseView { get; set; } = Nothing;

    public static IDrivingControlsHook Controls { get; set; } = Nothing;

    public static IDashboardHook Dashboard { get; set; } = Nothing;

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
