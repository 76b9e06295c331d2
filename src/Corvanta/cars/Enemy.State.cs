namespace Corvanta.Cars;

// The computer car's own parking state, apart from the player's car's; it outlives its level like that one.
public sealed partial class Enemy
{
    /// <summary>The computer car's parking state, one for the whole run.</summary>
    public static ParkingState Parking { get; } = new();

    /// <summary>The obstacle last hit or the trigger that completed a point.</summary>
    public static GameObject? hitInfo { get => Parking.hitInfo; set => Parking.hitInfo = value; }

    /// <summary>The computer car's hits left.</summary>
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

    /// <summary>The marker that a wheel reported last.</summary>
    public static GameObject? hitObj { get => Parking.hitObj; set => Parking.hitObj = value; }

    protected override ParkingState State => Parking;

    [RunReset]
    private static void Reset() => Parking.Clear();
}
