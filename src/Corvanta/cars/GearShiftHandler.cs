namespace Corvanta.Cars;

/// <summary>The state of the drag race's rev button.</summary>
public static class GearShiftHandler
{
    /// <summary>The rev button is held.</summary>
    public static bool RPMNeedleStartRot;

    [RunReset]
    private static void Reset() => RPMNeedleStartRot = false;
}
