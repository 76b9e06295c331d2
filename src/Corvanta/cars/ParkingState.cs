namespace Corvanta.Cars;

/// <summary>The parking state that one kind of car keeps for the whole run: the player's car has one, the computer car
/// another, and the wheel sensors, cameras and the other car's sequences read them through <see cref="Player"/> and
/// <see cref="Enemy"/>. The object references outlive their level, so they are read through IsAlive or OrNull.</summary>
public sealed class ParkingState
{
    /// <summary>The obstacle last hit, the platform trigger last used or the trigger that completed a point.</summary>
    public GameObject? hitInfo;

    /// <summary>Hits left in this level.</summary>
    public int hitCounter;

    /// <summary>The car is settling into a spot it has just completed.</summary>
    public bool parkedBool;

    /// <summary>That wheel is inside a parking marker.</summary>
    public bool FRbool, FLbool, RRbool, RLbool;

    /// <summary>All four wheels are inside a marker.</summary>
    public bool parkNow;

    /// <summary>The marker being completed.</summary>
    public Transform? finishPointTransform;

    /// <summary>The transform of <see cref="hitObj"/>.</summary>
    public Transform? finishDirection;

    /// <summary>The marker that a wheel reported last.</summary>
    public GameObject? hitObj;

    public bool AllWheelsIn => FRbool && FLbool && RRbool && RLbool;

    public bool NoWheelIn => !FRbool && !FLbool && !RRbool && !RLbool;

    public void ClearWheels() => parkNow = FRbool = FLbool = RRbool = RLbool = false;

    /// <summary>What a car's start clears; the references stay until they are replaced.</summary>
    public void ClearForStart()
    {
        ClearWheels();
        parkedBool = false;
    }

    /// <summary>Everything, as at the start of a run.</summary>
    public void Clear()
    {
        ClearForStart();
        hitCounter = 0;
        hitInfo = hitObj = null;
        finishPointTransform = finishDirection = null;
    }
}
