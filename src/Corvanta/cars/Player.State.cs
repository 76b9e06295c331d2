namespace Corvanta.Cars;

// What the wheel sensors, the cameras and the other cars share with the one player car that is in play.
// The object references outlive their level, so they are read through IsAlive or OrNull.
public sealed partial class Player : Behaviour
{
    /// <summary>The obstacle last hit, the platform trigger last used or the trigger that completed a point.</summary>
    public static GameObject? hitInfo;

    /// <summary>Hits left in this level.</summary>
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

    /// <summary>The level is lost.</summary>
    public static bool gameOver;

    /// <summary>The level is won.</summary>
    public static bool LevelClear;

    /// <summary>The marker that a wheel reported last.</summary>
    public static GameObject? hitObj;

    /// <summary>The level is won or lost; no second outcome may follow.</summary>
    public static bool IsDecided => gameOver || LevelClear;

    private static void ClearWheels() => parkNow = FRbool = FLbool = RRbool = RLbool = false;

    private static void ClearLevelFlags()
    {
        ClearWheels();
        parkedBool = gameOver = LevelClear = false;
    }

    [RunReset]
    private static void Reset()
    {
        ClearLevelFlags();
        hitCounter = 0;
        hitInfo = hitObj = null;
        finishPointTransform = finishDirection = null;
    }
}
