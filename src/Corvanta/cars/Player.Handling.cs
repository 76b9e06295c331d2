using System.Collections;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// The car's engine and handling for the kind of level played, and the special objects of some levels: ramps,
// platforms that carry the car, checkpoints, and the start bonus of a drag race.
public sealed partial class Player
{
    private const float StrongBrake = 100000;

    /// <summary>The drag start bonus has been taken off.</summary>
    public bool startWheelRotBool;

    /// <summary>The drag start torque bonus.</summary>
    public int startWheelRotVal = 500;

    // Scene data: the exhaust flame and light effects.
    public GameObject? exhaustFlames, carLights;

    // The car's own engine values, remembered at the start of a parking level.
    public float p_maxspeed, p_maxEngineTorque, p_maxEngineTorqueAtRPM, p_minEngineRPM, p_maxEngineRPM, p_brakes;

    /// <summary>The car flies towards <see cref="Target"/> while no wheel touches the ground (scene data).</summary>
    public bool stuntStart;

    // The last pose of that flight.
    public Vector3 position;
    public Quaternion newDirection = Quaternion.Identity;

    /// <summary>The goal of the flight (scene data).</summary>
    public Transform? Target;

    /// <summary>The car's rigid body, found when the car starts.</summary>
    public Rigidbody? rb;

    partial void ApplyCarValues()
    {
        startWheelRotBool = false;
        if (Prefs.GetInt(Keys.DragRace) == 1) DragStartValues();
        else ParkingStartValues();

        // The nitrous button shows for a car with a nitrous part; the car must then boost when it is pressed. Its charge
        // is the level's: like the button's gauge it is not refilled before the level ends.
        (playerCar!.UseNitrous, playerCar.NitrousRegeneration) = (NitrousParts.Owned(GarageSlot.Current), 0);
        rb = GetComponent<Rigidbody>();
    }

    private void DragStartValues()
    {
        var car = playerCar!;
        var slot = GarageSlot.Current;
        car.PeakTorqueRpm = Prefs.GetFloat(Keys.CarStat(slot, "maxEngineTorqueAtRPM"), 2500);
        car.IdleRpm = Prefs.GetFloat(Keys.CarStat(slot, "minEngineRPM"), 1000);
        car.MaxRpm = Prefs.GetFloat(Keys.CarStat(slot, "maxEngineRPM"), 7000);
        car.BrakeTorque = StrongBrake;
        car.TopSpeed = Prefs.GetFloat(Keys.CarStat(slot, "_engineSpeed"), 240);
        car.Mass = Prefs.GetFloat(Keys.CarStat(slot, "_weight"), 1850);
        car.PeakTorque = Prefs.GetFloat(Keys.CarStat(slot, "_engineTorque"), 300) + startWheelRotVal;
    }

    private void ParkingStartValues()
    {
        var car = playerCar!;
        car.UseExhaustFlame = false;
        Show(exhaustFlames, false);
        Show(carLights, false);
        car.EngineSoundMaxVolume = 0.23f;
        ParkingLevelCarValues();
    }

    /// <summary>Remembers the car's own engine values and calms the on-screen buttons for parking.</summary>
    public void ParkingLevelCarValues()
    {
        var car = playerCar!;
        (p_maxspeed, p_maxEngineTorque, p_maxEngineTorqueAtRPM, p_minEngineRPM, p_maxEngineRPM, p_brakes) =
            (car.TopSpeed, car.PeakTorque, car.PeakTorqueRpm, car.IdleRpm, car.MaxRpm, car.BrakeTorque);
        DrivingControls.ButtonSensitivity = 6;
        DrivingControls.ButtonGravity = 2;
    }

    /// <summary>Gives the car back the engine values remembered at the start.</summary>
    public void ParkingLevelCarValuesAtStart()
    {
        var car = playerCar!;
        (car.TopSpeed, car.PeakTorque, car.PeakTorqueRpm, car.IdleRpm, car.MaxRpm, car.BrakeTorque) =
            (p_maxspeed, p_maxEngineTorque, p_maxEngineTorqueAtRPM, p_minEngineRPM, p_maxEngineRPM, p_brakes);
    }

    /// <summary>The stunt levels' engine and a slower response of the buttons.</summary>
    public void StuntLevelStartCarValues()
    {
        var level = Prefs.GetInt(Keys.Levels);
        SetEngine(140, 300, 1500, 2000, level is 6 or 10 ? 3000 : 4000);
        DrivingControls.ButtonSensitivity = 3;
        DrivingControls.ButtonGravity = 5;
    }

    /// <summary>The plain drag engine.</summary>
    public void DragNormalFn() => SetEngine(120, 300, 1500, 2000, 4000);

    /// <summary>Takes the drag start bonus off the peak torque.</summary>
    public void StartWheelRotValFn() => playerCar!.PeakTorque -= startWheelRotVal;

    private void SetEngine(float topSpeed, float torque, float torqueRpm, float idleRpm, float maxRpm)
    {
        var car = playerCar!;
        (car.TopSpeed, car.PeakTorque, car.PeakTorqueRpm, car.IdleRpm, car.MaxRpm, car.BrakeTorque) =
            (topSpeed, torque, torqueRpm, idleRpm, maxRpm, StrongBrake);
    }

    // At the first rev of a drag race the start bonus goes and the race's own values come. The flag is set first, so
    // a failing step cannot take the bonus off again on the next frame, and a rev flag left over from a race does
    // nothing in a parking level.
    partial void HandlingFrame()
    {
        if (Prefs.GetInt(Keys.DragRace) != 1 || !GearShiftHandler.RPMNeedleStartRot || startWheelRotBool) return;
        startWheelRotBool = true;
        StartWheelRotValFn();
        GameManager.Instance.OrNull()?.AssignCarLateValues();
    }

    // The speed value the ramp profiles write is the dashboard's: the car keeps its real speed, which the car
    // package would otherwise replace (a catapult to the old top speed on the ramp, a stop to 10 km/h off it).
    partial void RampStay(Collider other)
    {
        if (other.GameObject.Tag != Tags.Ramp) return;
        var car = playerCar!;
        SetEngine(220, 500, 20, 3000, 8000);
        car.UseNitrous = car.UseTurbo = true;
    }

    partial void RampExit(Collider other)
    {
        if (other.GameObject.Tag != Tags.Ramp) return;
        SetEngine(120, 300, 1500, 2000, 3000);
        gameManager.OrNull()?.RampSpeedInForce();
    }

    partial void PlatformEntry(Collider other)
    {
        var body = rb ?? GetComponent<Rigidbody>();
        if (PlatformRide.Board(Transform, body, other.GameObject) is not { } ride) return;
        hitInfo = ride.Trigger;
        StartCoroutine(PlatformRide.Release(Transform, body, ride.Trigger, ride.ParentBefore, ride.Release));
    }

    /// <summary>Waits, then lets the car go from the platform it rides: the trigger last used is hidden, the car
    /// detached and its drag light again.</summary>
    public IEnumerator VehicleControllerActivate(float waitTime) =>
        PlatformRide.Release(Transform, rb ?? GetComponent<Rigidbody>(), hitInfo, Transform.Parent, waitTime);

    // A checkpoint moves the spawn point that the respawn button of the running mode uses; one out of range moves none.
    partial void CheckpointEntry(Collider other)
    {
        if (other.GameObject.Tag != Tags.RespawnPoint || GameManager.Instance.OrNull() is not { } manager) return;
        var (points, level) = Prefs.IsOn(Keys.MultiplayerMode)
            ? (manager.multiPlayerLevelTransform, Prefs.GetInt(Keys.MultiPlayerLevels))
            : (manager.levelTransformSM, Prefs.GetInt(Prefs.IsOn(Keys.SteeringMode) ? Keys.SteeringLevels : Keys.Levels));
        if (level < 1 || level > points.Length || !points[level - 1].IsAlive()) return;
        var checkpoint = other.Transform;
        points[level - 1].SetPose(checkpoint.Position, checkpoint.Rotation);
    }

    // The stunt flight: towards the target while airborne, free again once a wheel is down.
    partial void HandlingPhysicsStep()
    {
        if (!stuntStart || rb is not { } body || Target is null) return;
        if (playerCar is { } car && car.Wheels.Any(wheel => wheel.IsGrounded))
        {
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.None;
            return;
        }

        position = MoveTowards(body.Position, Target.Position, 10 * Time.FixedDeltaTime);
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.MovePosition(position);
        if (Vector3.Distance(body.Position, Target.Position) < 40)
        {
            newDirection = RotateTowards(body.Rotation, Target.Rotation, 100 * Time.FixedDeltaTime);
            body.MoveRotation(newDirection);
            body.Constraints = RigidbodyConstraints.None;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0 ? to : from + gap / length * step;
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees)
    {
        var angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0, 1)) * 2 * 180 / MathF.PI;
        return angle <= degrees || angle == 0 ? to : Quaternion.Slerp(from, to, degrees / angle);
    }
}
