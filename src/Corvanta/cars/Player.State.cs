namespace Corvanta.Cars;

// What the wheel sensors, the cameras and the other cars share with the one player car that is in play. The parking
// state itself is a ParkingState, the computer car's kind of it; the level's outcome flags belong to this car alone.
public sealed partial class Player
{
    /// <summary>The player's car's parking state, one for the whole run.</summary>
    public static ParkingState Parking { get; } = new();

    /// <summary>The obstacle last hit, the platform trigger last used or the trigger that completed a point.</summary>
    public static GameObject? hitInfo { get => Parking.hitInfo; set => Parking.hitInfo = value; }

    /// <summary>Hits left in this level.</summary>
    public static int hitCounter { get => Parking.hitCounter; set => Parking.hitCounter = value; }

    /// <summary>The car is settling into a spot it has just completed.</summary>
    public static bool parkedBool { get => Parking.parkedBool; set => Parking.parkedBool = value; }

    /// <summary>That wheel is inside a parking marker.</summary>
    public static bool FRbool { get => Parking.FRbool; set => Parking.FRbool = value; }

    /// <inheritdoc cref="FRbool"/>
    public static bool FLbool { get => Parking.FLbool; set => Parking.FLbool = value; }

    /// <inheritdoc cref="FRbool"/>
    public static bool RRbool { get => Parking.RRbool; set => Parking.RRbool = value; }

    /// <inheritdoc cref="FRbool"/>
    public static bool RLbool { get => Parking.RLbool; set => Parking.RLbool = value; }

    /// <summary>All four wheels are inside a marker.</summary>
    public static bool parkNow { get => Parking.parkNow; set => Parking.parkNow = value; }

    /// <summary>The marker being completed.</summary>
    public static Transform? finishPointTransform { get => Parking.finishPointTransform; set => Parking.finishPointTransform = value; }

    /// <summary>The transform of <see cref="hitObj"/>.</summary>
    public static Transform? finishDirection { get => Parking.finishDirection; set => Parking.finishDirection = value; }

    /// <summary>The level is lost.</summary>
    public static bool gameOver;

    /// <summary>The level is won.</summary>
    public static bool LevelClear;

    /// <summary>The marker that a wheel reported last.</summary>
    public static GameObject? hitObj { get => Parking.hitObj; set => Parking.hitObj = value; }

    /// <summary>The level is won or lost; no second outcome may follow.</summary>
    public static bool IsDecided => gameOver || LevelClear;

    protected override ParkingState State => Parking;

    [RunReset]
    private static void Reset()
    {
        Parking.Clear();
        gameOver = LevelClear = false;
    }
}
