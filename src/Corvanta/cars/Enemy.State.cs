namespace Corvanta.Cars;

// The computer car's own parking state. It outlives its level, so object references are read through OrNull.
public sealed partial class Enemy
{
    /// <summary>The obstacle last hit or the trigger that completed a point.</summary>
    public static GameObject? hitInfo;

    /// <summary>The computer car's hits left.</summary>
    public static int hitCounter;

    /// <summary>The car is settling into a spot it has just completed.</summary>
    public static bool parkedBool;

    /// <summary>That wheel is inside a parking marker.</summary>
    public static bool FRbool, FLbool, RRbool, RLbool;

    /// <summary>All four wheels are inside a marker.</summary>
    public static bool parkNow;

    /// <summary>The marker being completed.</summary>
    public static Transform? finishPointTransform;

    /// <summary>The transform of <see cref="hitObj"/>.</summary>
    public static Transform? finishDirection;

    /// <summary>The marker that a wheel reported last.</summary>
    public static GameObject? hitObj;

    private static void ClearWheels() => parkNow = FRbool = FLbool = RRbool = RLbool = false;

    private static void ClearState()
    {
        ClearWheels();
        parkedBool = false;
    }

    [RunReset]
    private static void Reset()
    {
        ClearState();
        hitCounter = 0;
        hitInfo = hitObj = null;
        finishPointTransform = finishDirection = null;
    }
}
