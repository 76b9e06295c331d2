using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>Drives a car along its waypoints by its four wheel colliders: the front pair steers, the rear pair drives
/// and brakes. The speed limit, the torque and the stop order are class-wide, shared by every waypoint-driven car.</summary>
public sealed class TrafficAIRealistic : Behaviour
{
    /// <summary>Every waypoint-driven car is to stop.</summary>
    public static bool stop;

    /// <summary>Motor torque on each rear wheel while speeding; written by each car's physics step.</summary>
    public static float maxTorque;

    /// <summary>Speed limit, world units per second; written by each car's physics step.</summary>
    public static float topSpeed;

    // Turns sharper than this make the car brake before them and blink.
    private const float SharpTurn = 60;

    /// <summary>The driving state.</summary>
    public VehicleStates CurrentState;

    /// <summary>The four wheels: the front pair steered, the rear pair driven and braked.</summary>
    public WheelCollider? WheelFR, WheelFL, WheelRR, WheelRL;

    /// <summary>Front wheel meshes (spin) and front steering pivots (turn).</summary>
    public Transform? WheelFRTransform, WheelFLTransform, WheelFRTransformS, WheelFLTransformS;

    /// <summary>Rear wheel meshes (spin).</summary>
    public Transform? WheelRRTransform, WheelRLTransform;

    /// <summary>Lamps.</summary>
    public GameObject? HeadLights, BrakeLights, BlinkerLeft, BlinkerRight;

    /// <summary>The route, in driving order; after the last comes the first again.</summary>
    public List<Transform> wayPoints = [];

    /// <summary>Within this distance a waypoint counts as reached.</summary>
    public float PointRemainingDistance = 4;

    /// <summary>Largest steering angle, degrees.</summary>
    public float steerValue = 35;

    /// <summary>Brake torque on each rear wheel while not speeding.</summary>
    public float brakeValue = 300;

    /// <summary>The car's speed, rounded to a whole number.</summary>
    public float currentSpeed;

    /// <summary>The smoothed steering angle.</summary>
    public float steerUsedValue;

    /// <summary>Multiplier of the steering angle.</summary>
    public float steeringFactor = 1;

    /// <summary>Index of the waypoint being driven to.</summary>
    public int wayPointNumber;

    /// <summary>This car is to stop (a hydraulic barrier, a red light); it holds until released.</summary>
    public bool trafficStop;

    /// <summary>A blinker cycle is running.</summary>
    public bool blinkerOnce;

    /// <summary>The head lights are on from the start.</summary>
    public bool UseHeadLights;

    /// <summary>The front steering pivots turn the other way.</summary>
    public bool reverse;

    /// <summary>The car is inside a speed zone.</summary>
    public bool speedIncreaseBool;

    private Rigidbody? Body => GetComponent<Rigidbody>();

    private bool Stopped => stop || trafficStop;

    protected override void Start()
    {
        steeringFactor = 1;
        wayPointNumber = 0;
        speedIncreaseBool = false;
        if (UseHeadLights) Show(HeadLights, true);
    }

    protected override void Update()
    {
        // The level is decided either way: nobody drives on into the held cars.
        if (Player.IsDecided)
        {
            stop = trafficStop = true;
            topSpeed = maxTorque = 0;
            ApplyWheels();
            Enabled = false;
            return;
        }

        if (!StartCamera.trafficAiStart)
        {
            topSpeed = maxTorque = 0;
            stop = trafficStop = false;
        }
    }

    protected override void FixedUpdate()
    {
        // Decided on the physics step, not the frame, so that a car drives the same course at every frame rate.
        if (wayPoints.Count > 0 && !Player.IsDecided) DecideState();
        if (!StartCamera.trafficAiStart) return;
        if (speedIncreaseBool)
        {
            if (Body is { } body) body.Mass = 300;
            topSpeed = 40;
            maxTorque = 200;
        }
        else
        {
            topSpeed = 6;
            maxTorque = 35;
        }

        ApplyWheels();
    }

    protected override void LateUpdate()
    {
        var angle = WheelFL.OrNull()?.SteerAngle ?? 0;
        if (reverse) angle = -angle;
        foreach (var pivot in (ReadOnlySpan<Transform?>)[WheelFLTransformS, WheelFRTransformS])
        {
            if (pivot.IsAlive()) pivot.LocalRotation = Rotations.Yaw(angle);
        }

        var spin = MathF.Round(currentSpeed) * 100 * Time.DeltaTime;
        foreach (var wheel in (ReadOnlySpan<Transform?>)[WheelFLTransform, WheelFRTransform, WheelRLTransform, WheelRRTransform])
        {
            if (wheel.IsAlive()) wheel.Rotate(new Vector3(spin, 0, 0));
        }
    }

    protected override void OnTriggerEnter(Collider other) => Trigger(other, true);

    protected override void OnTriggerExit(Collider other) => Trigger(other, false);

    private void Trigger(Collider other, bool inside)
    {
        if (other.GameObject.Tag == Common.Tags.Hydraulic) stop = trafficStop = inside;
        if (other.GameObject.Name == "Speedo") speedIncreaseBool = inside;
    }

    /// <summary>Picks the waypoint, the steering and the driving state for this physics step.</summary>
    public void DecideState()
    {
        currentSpeed = MathF.Round(Body?.Velocity.Length() ?? 0, MidpointRounding.ToEven);
        var count = wayPoints.Count;
        wayPointNumber = Math.Clamp(wayPointNumber, 0, count - 1);
        if (wayPoints[wayPointNumber].OrNull() is not { } current) return;
        var position = Transform.Position;
        var distance = Vector3.Distance(position, current.Position);
        if (distance < PointRemainingDistance)
        {
            wayPointNumber = (wayPointNumber + 1) % count;
            return;
        }

        var next = wayPoints[(wayPointNumber + 1) % count].OrNull() ?? current;
        var towards = LookFrom(position, current.Position);
        var offCourse = Rotations.Angle(Transform.Rotation, towards);
        var turn = next == current ? 0 : Rotations.Angle(towards, LookFrom(current.Position, next.Position));
        var local = Transform.InverseTransformPoint(current.Position);

        // A point behind the car is turned to at full lock; straight behind, to the left, rather than never.
        var side = local.Z < 0 ? (local.X > 0 ? 1 : -1) : Math.Clamp(local.X, -1, 1);

        // The waypoint faces against the car, so that the next one's side tells which way the course turns.
        current.Rotation = Rotations.Look(-Transform.Forward);
        var turnSide = Math.Clamp(current.InverseTransformPoint(next.Position).X, -1, 1);

        steerUsedValue = MathUtil.Lerp(steerUsedValue, side * Math.Clamp(offCourse, 0, steerValue), 10 * Time.DeltaTime);
        ChooseState(currentSpeed, distance, turn, offCourse);
        if (turn > SharpTurn && distance < 40)
        {
            if (turnSide < 0) StartBlinker(BlinkerRight);
            else if (turnSide > 0) StartBlinker(BlinkerLeft);
        }
    }

    private void ChooseState(float v, float distance, float turn, float offCourse)
    {
        if (v < 5 && !Stopped)
        {
            CurrentState = CurrentState == VehicleStates.Braking ? VehicleStates.SpeedClamper : VehicleStates.Speeding;
        }
        else if (distance < 20 && turn > SharpTurn && v > 5 && distance > PointRemainingDistance + 5)
        {
            CurrentState = VehicleStates.Braking;
        }
        else if (offCourse > SharpTurn)
        {
            CurrentState = VehicleStates.Braking;
        }
        else if (v <= topSpeed && !Stopped)
        {
            if (CurrentState != VehicleStates.Braking) CurrentState = VehicleStates.Speeding;
        }
        else if (v > topSpeed && !Stopped)
        {
            CurrentState = VehicleStates.SpeedClamper;
            ApplyWheels();
            CurrentState = VehicleStates.NotSpeeding;
        }
        else if (Stopped)
        {
            CurrentState = v == 0 ? VehicleStates.NotSpeeding : VehicleStates.Braking;
        }
    }

    /// <summary>Puts the state's torques, drag and steering on the wheels.</summary>
    public void ApplyWheels()
    {
        if (CurrentState == VehicleStates.empty) return;
        SetFront(steerUsedValue * steeringFactor);
        var body = Body;
        switch (CurrentState)
        {
            case VehicleStates.Speeding:
                SetRear(maxTorque, 0);
                if (body is not null) body.Drag = 0;
                Show(BrakeLights, false);
                break;
            case VehicleStates.SpeedClamper:
                SetRear(0, 0);
                if (body is not null) body.Drag = 0;
                Show(BrakeLights, false);
                break;
            case VehicleStates.NotSpeeding:
                // Held on the brake (at a red light, a stop, the limit): the lamps say so.
                SetRear(null, brakeValue);
                if (body is not null) body.Drag = 0;
                Show(BrakeLights, true);
                break;
            case VehicleStates.Braking:
                SetRear(0, null);
                if (body is not null) body.Drag = topSpeed > 0 ? 4 * (2 * currentSpeed + topSpeed) / (2 * topSpeed) : 10;
                Show(BrakeLights, true);
                break;
        }
    }

    public void OffBlinker()
    {
        Show(BlinkerLeft, false);
        Show(BlinkerRight, false);
        Invoke(nameof(OnBlinker), 0.5f);
    }

    public void OnBlinker() => blinkerOnce = false;

    private void StartBlinker(GameObject? lamp)
    {
        if (blinkerOnce) return;
        Show(lamp, true);
        blinkerOnce = true;
        Invoke(nameof(OffBlinker), 0.5f);
    }

    private void SetFront(float angle)
    {
        if (WheelFL.IsAlive()) WheelFL.SteerAngle = angle;
        if (WheelFR.IsAlive()) WheelFR.SteerAngle = angle;
    }

    private void SetRear(float? motor, float? brake)
    {
        foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[WheelRL, WheelRR])
        {
            if (!wheel.IsAlive()) continue;
            if (motor is { } m) wheel.MotorTorque = m;
            if (brake is { } b) wheel.BrakeTorque = b;
        }
    }

    private static Quaternion LookFrom(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        return direction == Vector3.Zero ? Quaternion.Identity : Rotations.Look(direction);
    }

    private static void Show(GameObject? lamp, bool shown)
    {
        if (lamp.IsAlive()) lamp.SetActive(shown);
    }

    [RunReset]
    private static void Reset()
    {
        stop = false;
        topSpeed = maxTorque = 0;
    }
}
