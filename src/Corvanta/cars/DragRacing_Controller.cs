using Corvanta.Platform.Audio;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>A self-contained drag-strip car on four wheel colliders: six gears by speed, nitro, anti-roll bars,
/// downforce, a steering assist and traction. Enabled, it sets itself up, waits 3 s and rocks in a burnout show for
/// 8 s, then keeps to its lane. Nothing in the game drives it: a scene sets its inputs, <see cref="controllable"/> and
/// <see cref="StartDragBool"/>.</summary>
public sealed partial class DragRacing_Controller : Behaviour
{
    /// <summary>The driven axle.</summary>
    public enum Propulsion
    {
        RWD,
        FWD,
    }

    /// <summary>The unit of the speeds: miles or kilometres per hour.</summary>
    public enum SpeedUnit
    {
        MPH,
        KPH,
    }

    public Propulsion _propulsion = Propulsion.RWD;
    public SpeedUnit _speedUnit = SpeedUnit.MPH;

    public Transform? FL_Wheel, FR_Wheel, RL_Wheel, RR_Wheel;
    public List<Transform?> wheeltransformList = [];
    public WheelCollider? FL_WheelCollider, FR_WheelCollider, RL_WheelCollider, RR_WheelCollider;
    public List<WheelCollider?> wheelcolliderList = [];
    public List<Wheels?> wheelsComponent = [];

    public float engineTorque = 800;
    public float brakeTorque = 2000;
    public float handbrakeTourque = 6000;
    public float maxSteerAngle = 30;
    public float topSpeed = 150;
    public float boost = 100;
    public float currentSpeed;
    public float maxReverseSpeed = 75;
    public float currentSteerAngle;
    public float brakeForce = 15000;
    public int numberOfGears = 6;
    public int currentGear;
    public List<float> gearSpeeds = [];
    public Rigidbody? rigid;
    public Vector3 centerOfMass;
    public float antiRollAmount = 8000;
    public float downforce = 50;
    public float steerHelper = 0.8f;
    public float traction = 0.5f;
    public float forwardSlipLimit = 0.4f, sidewaySlipLimit = 0.35f;
    public AudioSource? engineAudioSource, nitroAudioSource;
    public AudioClip? engineSound, nitroSound;
    public bool controllable;
    public bool reversing;
    public bool enableNitro;
    public bool usingNitro;
    public GameObject? brakelightGroup;
    public Transform? steeringWheel;
    public float speedLimit;
    public Vector3 velocityDir;
    public float currentRotation;
    public float topspeedCache;
    public float nitroStrength = 5;
    public float nitroRegenerationRate = 0.1f, nitroDepletionRate = 0.25f;
    public float nitroCapacity = 1;
    public float nitroAddedSpeed = 50;
    public float nitroTopSpeed;
    public GameObject? nitroGroup;
    public float motorInput, brakeInput, steerInput, handbrakeInput;
    public bool BurnoutBool;
    public bool ZigZagBool;
    public GameObject? DriftSmoke;
    public bool StartDragBool;
    public int WinCounter;

    /// <summary>Metres per second to the speed unit.</summary>
    public float UnitFactor => _speedUnit == SpeedUnit.KPH ? 3.6f : 2.237f;

    protected override void OnEnable()
    {
        WinCounter = 0;
        SetupRigidbody();
        SetupWheels();
        SetupGears();
        SetupMisc();
        BurnoutBool = false;
        StartDragBool = false;
        Invoke(nameof(DelayEnableBurnout), 3);
    }

    public void SetupRigidbody()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid is null) return;
        rigid.CenterOfMass = centerOfMass;
        rigid.Drag = 0.01f;
        rigid.AngularDrag = 0;
    }

    public void SetupWheels()
    {
        wheeltransformList = [FL_Wheel, FR_Wheel, RL_Wheel, RR_Wheel];
        wheelcolliderList = [FL_WheelCollider, FR_WheelCollider, RL_WheelCollider, RR_WheelCollider];
        wheelsComponent = [.. wheelcolliderList.Select(collider => collider?.GetComponent<Wheels>())];
        foreach (var wheel in wheelsComponent) wheel?.SetupWheelCollider(50, 25000, 2000);
    }

    public void SetupGears()
    {
        gearSpeeds = [.. Enumerable.Range(0, Math.Max(numberOfGears, 0)).Select(i => topSpeed * i / numberOfGears)];
        if (gearSpeeds.Count > 0) gearSpeeds[^1] = topSpeed + 60;
        currentGear = 1;
    }

    public void SetupMisc()
    {
        topspeedCache = topSpeed;
        speedLimit = topSpeed;
        nitroTopSpeed = topSpeed + nitroAddedSpeed;
        brakelightGroup?.SetActive(false);
        if (nitroGroup is null) return;
        nitroGroup.SetActive(true);
        foreach (var flame in nitroGroup.Transform.Children)
        {
            if (flame.GetComponent<ParticleEmitter>() is { } effect) effect.EmissionEnabled = false;
        }
    }

    /// <summary>3 s after the enable: the show starts, a rock each second for 8 s.</summary>
    public void DelayEnableBurnout()
    {
        BurnoutBool = true;
        Invoke(nameof(CarDancing), 1);
        Invoke(nameof(DelayFalseBurnout), 8);
    }

    public void DelayFalseBurnout() => BurnoutBool = false;

    /// <summary>Rocks the car nose up or down while the show runs; after it, frees the car but locks it to its lane.</summary>
    public void CarDancing()
    {
        if (rigid is null) return;
        if (BurnoutBool)
        {
            rigid.Constraints = RigidbodyConstraints.FreezePositionZ;
            Transform.Rotate(new Vector3((ZigZagBool ? 20 : -20) * Time.DeltaTime, 0, 0));
            ZigZagBool = !ZigZagBool;
            Invoke(nameof(CarDancing), 1);
            return;
        }

        rigid.Constraints = RigidbodyConstraints.None;
        rigid.Constraints = RigidbodyConstraints.FreezePositionX;
        CancelInvoke(nameof(CarDancing));
    }

    protected override void LateUpdate()
    {
        if (!StartDragBool || BurnoutBool) return;
        ShiftGears();
        currentSpeed = CalculateSpeed();
    }

    /// <summary>One gear up when the speed reaches the next gear's start while the wheels turn forward, one down when it
    /// falls below this gear's start.</summary>
    public void ShiftGears()
    {
        // At the table's end there is no next gear to reach: the car holds its top gear.
        if (currentGear < gearSpeeds.Count - 1 && currentSpeed >= gearSpeeds[currentGear] && FL_WheelCollider?.Rpm > 0) currentGear++;
        if (currentGear > 0 && currentSpeed < gearSpeeds[currentGear - 1]) currentGear--;
    }

    /// <summary>The body's speed in the unit, to the nearest whole number (halves to the even one); kept in
    /// <see cref="currentSpeed"/>, returned without its sign.</summary>
    public float CalculateSpeed()
    {
        currentSpeed = MathF.Round((rigid?.Velocity.Length() ?? 0) * UnitFactor, MidpointRounding.ToEven);
        return MathF.Abs(currentSpeed);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ImpactSpeed(collision) < 5 || collision.GameObject.Tag != "Stop") return;
        motorInput = 0;
        controllable = false;
        Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == "FinishLine") WinCounter = 1;
    }

    // The physics slows a body in the step before it touches, so the speed reported at the touch is what is left; the
    // hit is as hard as the closing speed of the last few steps.
    private float ImpactSpeed(Collision collision)
    {
        var other = collision.Rigidbody?.Velocity ?? Vector3.Zero;
        var closing = collision.RelativeVelocity.Length();
        foreach (var velocity in _recentVelocities) closing = MathF.Max(closing, (velocity - other).Length());
        return closing;
    }

    /// <summary>Sets up the engine and nitro sounds (nothing calls it; a scene may).</summary>
    public void SetupAudio()
    {
        foreach (var (source, clip) in new[] { (engineAudioSource, engineSound), (nitroAudioSource, nitroSound) })
        {
            if (source is null) continue;
            (source.Clip, source.Loop, source.SpatialBlend, source.MinDistance) = (clip, true, 1, 3);
        }

        engineAudioSource?.Play();
        nitroAudioSource?.Stop();
    }

    /// <summary>The engine's pitch and volume follow the speed in the gear and the throttle (nothing calls it).</summary>
    public void EngineSound()
    {
        if (engineAudioSource is null || currentGear >= gearSpeeds.Count || gearSpeeds[currentGear] == 0) return;
        engineAudioSource.Pitch = MathUtil.MoveTowards(engineAudioSource.Pitch, currentSpeed / gearSpeeds[currentGear] + 1, 0.05f);
        engineAudioSource.Volume = MathUtil.MoveTowards(engineAudioSource.Volume, MathF.Abs(motorInput) + 0.75f, 0.05f);
    }

    /// <summary>Whether the rear-right wheel is on a penalty surface (nothing calls it).</summary>
    public bool CheckForPenalty() => wheelsComponent.Count > 3 && wheelsComponent[3]?.penaltySurface == true;
}
