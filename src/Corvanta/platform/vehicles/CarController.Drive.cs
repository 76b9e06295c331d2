using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Vehicles;

public sealed partial class CarController
{
    private Rigidbody? _body;
    private WheelSet? _set;
    private float _speed;

    /// <summary>The car's rigid body (on its own object).</summary>
    public Rigidbody? Body => _body.IsAlive() ? _body : _body = GetComponent<Rigidbody>();

    /// <summary>The body's mass in kilograms.</summary>
    public float Mass
    {
        get => Body?.Mass ?? 0;
        set
        {
            if (Body is { } body) body.Mass = value;
        }
    }

    /// <summary>Speed along the heading in km/h, whichever way the car rolls. Writing it sets the car rolling at that
    /// speed in its direction of travel.</summary>
    public float CurrentSpeed
    {
        get => MathF.Abs(_speed) * 3.6f;
        set
        {
            if (Body is not { IsKinematic: false } body) return;
            var heading = Transform.Forward;
            var sign = Gearbox.Direction == -1 ? -1 : 1;
            var along = Vector3.Dot(body.Velocity, heading);
            _speed = sign * Finite.NonNegative(value) / 3.6f;
            body.Velocity += heading * (_speed - along);
        }
    }

    /// <summary>Signed speed along the heading, m/s (negative when rolling backwards).</summary>
    public float SignedSpeed => _speed;

    /// <summary>Whether any wheel touched the ground at the last step.</summary>
    public bool IsGrounded => _grounded;

    private bool _grounded;
    private readonly List<WheelCollider> _allWheels = [];
    private readonly List<WheelCollider> _driven = [];

    /// <summary>The reverse speed limit in km/h.</summary>
    public float ReverseSpeedLimit => MathF.Min(Finite.NonNegative(MaxReverseSpeed), TopSpeed);

    /// <summary>The nitrous push of this step, newtons along the heading (for the wheel model).</summary>
    internal float NitrousForce { get; private set; }

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        if (WheelSetOf() is not { } set) return;
        _speed = Vector3.Dot(Body!.Velocity, Transform.Forward);
        CollectWheels();
        Gearbox.BuildFor(TopSpeed);
        if (Gearbox.WantedGear(CurrentSpeed) is { } gear) ChangeGear(gear);

        var drives = InputSource != CarInputSource.None;
        var throttle = drives ? Finite.Clamp(ThrottleInput, 0, 1, 0) : 0;
        var rpm = StepEngine(throttle, dt);
        var limit = Gearbox.Direction == -1 ? ReverseSpeedLimit : TopSpeed;
        var underLimit = CurrentSpeed < limit || Math.Sign(_speed) != Gearbox.Direction;
        var pulling = drives && Engine.Running && !Gearbox.ChangingGear && Gearbox.Direction != 0 && underLimit;
        var torque = pulling ? Engine.TorqueAt(rpm) * throttle : 0;
        // In any forward gear: a box that is not changing up by itself (a drag car) must not pull past its gear's top.
        // The wheels turning the crank at its maximum touch the limiter as well, though the crank lags behind them.
        var touching = Gearbox.Direction == 1 && !Gearbox.ChangingGear
            && (rpm >= Engine.Max - 1 || (LimiterBounceRpm > 0 && IsGrounded && CurrentSpeed >= Gearbox.Gears[Gearbox.CurrentGear].MaxSpeed));
        OnLimiter = UseRevLimiter && (touching || (OnLimiter && Gearbox.Direction == 1 && !Gearbox.ChangingGear
            && rpm > Engine.Max - 1 - Finite.NonNegative(LimiterBounceRpm)));
        if (OnLimiter) torque = 0;
        var force = Longitudinal.DriveForce(torque, Gearbox.OverallRatio, DrivetrainEfficiency, DriveRadius());
        force *= Gearbox.Direction;
        ApplyNitrous(drives && Gearbox.Direction == 1 && underLimit, dt);
        if (drives) SetWheels(force, dt);

        set.Controller = this;
        set.ForwardLimit = TopSpeed / 3.6f;
        set.ReverseLimit = ReverseSpeedLimit / 3.6f;
        set.StepOnce();
        _speed = set.Speed;
        _grounded = set.AnyGrounded;
    }

    // The wheel lists are gathered once per step without allocating: the physics step runs fifty times a second.
    private void CollectWheels()
    {
        _allWheels.Clear();
        _driven.Clear();
        Collect(FrontLeft, true);
        Collect(FrontRight, true);
        Collect(RearLeft, false);
        Collect(RearRight, false);
        for (var i = 0; i < ExtraRearWheels.Count; i++) Collect(ExtraRearWheels[i], false);
        if (_driven.Count == 0) _driven.AddRange(_allWheels);

        void Collect(WheelCollider? wheel, bool front)
        {
            if (wheel is null || wheel.IsDestroyed) return;
            _allWheels.Add(wheel);
            var driven = Drivetrain switch
            {
                Drivetrain.FWD => front,
                Drivetrain.RWD => !front,
                _ => true,
            };
            if (driven) _driven.Add(wheel);
        }
    }

    // Kept between steps: a body's set stays the same until its last wheel leaves it.
    private WheelSet? WheelSetOf()
    {
        if (Body is not { } body) return null;
        if (_set is { Dropped: false } known && known.Body == body) return known;
        return _set = WheelWorld.Current.Find(body);
    }

    /// <summary>The crank follows the wheels through the gear; below the gear's band, or while the clutch is out, it
    /// runs free towards what the throttle asks for.</summary>
    private float StepEngine(float throttle, float dt)
    {
        var band = Engine.Max - Engine.Idle;
        var free = Engine.Idle + band * throttle;
        float target;
        if (Gearbox.ChangingGear || Gearbox.Direction == 0 || !IsGrounded)
        {
            target = free;
        }
        else
        {
            var bandTop = Gearbox.Direction == -1 ? ReverseSpeedLimit : Gearbox.Gears[Gearbox.CurrentGear].MaxSpeed;
            var coupled = Engine.Idle + band * Math.Clamp(CurrentSpeed / MathF.Max(bandTop, 0.1f), 0, 1);
            target = MathF.Max(coupled, Engine.Idle + band * 0.35f * throttle);
        }

        Engine.Step(target, dt);
        return Engine.Rpm;
    }

    private void ApplyNitrous(bool allowed, float dt)
    {
        var boost = Finite.Clamp(BoostInput, 0, 1, 0);
        NitrousRunning = allowed && UseNitrous && boost > 0 && NitrousReserve > 0 && Engine.Running;
        if (NitrousRunning)
        {
            NitrousReserve = MathF.Max(0, NitrousReserve - Finite.NonNegative(NitrousConsumption) * boost * dt);
            NitrousForce = Finite.NonNegative(NitrousAcceleration) * MathF.Max(Mass, 1) * boost;
        }
        else
        {
            NitrousReserve = MathF.Min(100, Finite.Or(NitrousReserve, 0) + Finite.NonNegative(NitrousRegeneration) * dt);
            NitrousForce = 0;
        }
    }

    private void SetWheels(float force, float dt)
    {
        var rearShare = Drivetrain == Drivetrain.BIASED ? 0.7f : 0.5f;
        var fronts = 0;
        foreach (var wheel in _driven) fronts += wheel == FrontLeft || wheel == FrontRight ? 1 : 0;
        var rears = _driven.Count - fronts;
        foreach (var wheel in _allWheels)
        {
            var isFront = wheel == FrontLeft || wheel == FrontRight;
            var share = 0f;
            if (_driven.Contains(wheel))
            {
                share = Drivetrain is Drivetrain.AWD or Drivetrain.BIASED && fronts > 0 && rears > 0
                    ? isFront ? (1 - rearShare) / fronts : rearShare / rears
                    : 1f / _driven.Count;
            }

            wheel.MotorTorque = force * share * MathF.Max(wheel.Radius, 0.05f);
            var brake = Finite.Clamp(BrakeInput, 0, 1, 0) * Finite.NonNegative(BrakeTorque);
            if (!isFront) brake += Finite.Clamp(HandbrakeInput, 0, 1, 0) * Finite.NonNegative(HandbrakeTorque);
            wheel.BrakeTorque = brake;
        }

        var range = MathUtil.Lerp(MaxSteerAngle, HighSpeedSteerAngle, SteerFadeSpeed > 0 ? CurrentSpeed / SteerFadeSpeed : 1);
        var wanted = Finite.Clamp(SteerInput, -1, 1, 0) * Finite.Clamp(range, 0, BicycleModel.MaxSteer, 0);
        SteerAngle = MathUtil.MoveTowards(SteerAngle, wanted, Finite.NonNegative(SteerSpeed) * dt);
        if (FrontLeft.IsAlive()) FrontLeft.SteerAngle = SteerAngle;
        if (FrontRight.IsAlive()) FrontRight.SteerAngle = SteerAngle;
    }

    private float DriveRadius() => (RearLeft.OrNull() ?? FrontLeft.OrNull())?.Radius ?? 0.34f;
}
