using System.Collections;

namespace Corvanta.Platform.Vehicles;

/// <summary>A wheeled car on a rigid body: engine, gearbox, brakes, steering and nitrous turn the driver's inputs into
/// torques and steering angles on its four wheel colliders, which move the body. Every value can be read and written
/// at any time and takes effect at the next physics step; nonsense values read as the nearest sane car.</summary>
public sealed partial class CarController : Behaviour
{
    /// <summary>A boost needs at least this much throttle.</summary>
    public const float NitrousThrottle = 0.75f;

    private float _topSpeed = 180;
    private DrivingControls? _controls;
    private GearChangeStep? _gearStep;
    private Coroutine? _gearChange;

    /// <summary>The car registered as the player's (for the garage's customisation save), if any.</summary>
    public static CarController? PlayerCar { get; private set; }

    /// <summary>Scene switch: load the stored customisation of a car when it registers as the player's car.</summary>
    public static bool LoadCustomizationAtStart { get; set; }

    /// <summary>Cars whose values a customisation reset copies.</summary>
    public static List<CarController> TemplateCars { get; } = [];

    /// <summary>A car with the default engine and a gearbox built for the default top speed.</summary>
    public CarController() => Gearbox.BuildFor(_topSpeed);

    /// <summary>The engine: torque curve, revs and turbo.</summary>
    public EngineModel Engine { get; } = new();

    /// <summary>The gear ratios, rebuilt whenever the top speed changes.</summary>
    public Gearbox Gearbox { get; } = new();

    /// <summary>Registers this car as the player's car when it starts (scene value); setting it also makes a car
    /// without inputs take them from the on-screen controls.</summary>
    public bool IsPlayerCar
    {
        get;
        set
        {
            field = value;
            if (value && InputSource == CarInputSource.None) InputSource = CarInputSource.Controls;
        }
    }

    // ----- engine and speed -----

    /// <summary>km/h; the car never drives faster under its own power.</summary>
    public float TopSpeed
    {
        get => _topSpeed;
        set
        {
            _topSpeed = Finite.NonNegative(value);
            Gearbox.BuildFor(_topSpeed);
        }
    }

    /// <summary>km/h in reverse; the top speed caps it too.</summary>
    public float MaxReverseSpeed { get; set; } = 40;

    /// <summary>The engine's peak torque, N·m.</summary>
    public float PeakTorque
    {
        get => Engine.PeakTorque;
        set => Engine.PeakTorque = value;
    }

    /// <summary>The revs at which the engine gives its peak torque.</summary>
    public float PeakTorqueRpm
    {
        get => Engine.PeakTorqueRpm;
        set => Engine.PeakTorqueRpm = value;
    }

    /// <summary>The engine's idle revs.</summary>
    public float IdleRpm
    {
        get => Engine.IdleRpm;
        set => Engine.IdleRpm = value;
    }

    /// <summary>The engine's highest revs.</summary>
    public float MaxRpm
    {
        get => Engine.MaxRpm;
        set => Engine.MaxRpm = value;
    }

    /// <summary>The crank speed; writes are kept within the engine's band.</summary>
    public float EngineRpm
    {
        get => Engine.Rpm;
        set => Engine.Rpm = value;
    }

    /// <summary>Brake torque per wheel at full pedal, N·m. However large, brakes only ever stop the car.</summary>
    public float BrakeTorque { get; set; } = 2000;

    /// <summary>Handbrake torque on each rear wheel, N·m.</summary>
    public float HandbrakeTorque { get; set; } = 4000;

    /// <summary>Share of crank power that reaches the road.</summary>
    public float DrivetrainEfficiency { get; set; } = 0.7f;

    /// <summary>Air drag: force = coefficient · v², newtons at m/s.</summary>
    public float DragCoefficient { get; set; } = 0.43f;

    /// <summary>Rolling resistance as a share of the car's weight.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>Tyre grip on dry road, scaled by each wheel's friction stiffness.</summary>
    public float Grip { get; set; } = 1.1f;

    /// <summary>Whether the engine has a turbo.</summary>
    public bool UseTurbo
    {
        get => Engine.UseTurbo;
        set => Engine.UseTurbo = value;
    }

    /// <summary>Whether the exhaust shows flames (a stored customisation switch).</summary>
    public bool UseExhaustFlame { get; set; } = true;

    /// <summary>Cuts the engine's torque at its highest revs.</summary>
    public bool UseRevLimiter { get; set; } = true;

    /// <summary>How far the revs must fall after touching the limiter before the engine pulls again (0: it pulls
    /// again at once and the car runs along its gear's top). A bouncing limiter makes holding a gear cost speed.</summary>
    public float LimiterBounceRpm { get; set; }

    /// <summary>The limiter has cut the engine and the revs have not yet fallen back by the bounce.</summary>
    public bool OnLimiter { get; private set; }

    /// <summary>The loudest the engine sound may play, 0..1 (read by the audio side).</summary>
    public float EngineSoundMaxVolume { get; set; } = 1;

    /// <summary>Whether the engine runs.</summary>
    public bool EngineRunning => Engine.Running;

    /// <summary>Starts the engine.</summary>
    public void StartEngine() => Engine.Running = true;

    /// <summary>Stops the engine.</summary>
    public void StopEngine() => Engine.Running = false;

    /// <summary>Stops a running engine, starts a stopped one.</summary>
    public void ToggleEngine() => Engine.Running = !Engine.Running;

    // ----- nitrous -----

    /// <summary>Whether the car has nitrous at all.</summary>
    public bool UseNitrous { get; set; }

    /// <summary>Nitrous left, 0..100.</summary>
    public float NitrousReserve { get; set; } = 100;

    /// <summary>Reserve spent per second of full boost.</summary>
    public float NitrousConsumption { get; set; } = 25;

    /// <summary>Reserve regained per second without boost.</summary>
    public float NitrousRegeneration { get; set; } = 5;

    /// <summary>The reserve a boost needs; the nitrous hook may set another each frame.</summary>
    public float NitrousThreshold { get; set; } = 5;

    /// <summary>Extra push while boosting, m/s² at full boost.</summary>
    public float NitrousAcceleration { get; set; } = 4;

    /// <summary>True during a physics step in which nitrous pushed the car.</summary>
    public bool NitrousRunning { get; private set; }

    // ----- inputs -----

    /// <summary>None by default, so a car only drives when something drives it: the player's controls (see
    /// <see cref="IsPlayerCar"/>), a driver or code that sets the inputs, or code that turns its wheels directly.</summary>
    public CarInputSource InputSource { get; set; } = CarInputSource.None;

    /// <summary>0..1. With <see cref="CarInputSource.Controls"/> these are refreshed every frame from the controls.</summary>
    public float ThrottleInput { get; set; }

    /// <summary>0..1.</summary>
    public float BrakeInput { get; set; }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float SteerInput { get; set; }

    /// <summary>0..1.</summary>
    public float HandbrakeInput { get; set; }

    /// <summary>0..1, already through the nitrous gate.</summary>
    public float BoostInput { get; set; }

    // ----- steering -----

    /// <summary>Front-wheel angle at full lock when slow, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 35;

    /// <summary>Front-wheel angle at full lock from <see cref="SteerFadeSpeed"/> on, degrees.</summary>
    public float HighSpeedSteerAngle { get; set; } = 10;

    /// <summary>The speed (km/h) by which full lock has narrowed to <see cref="HighSpeedSteerAngle"/>.</summary>
    public float SteerFadeSpeed { get; set; } = 150;

    /// <summary>How fast the front wheels turn, degrees per second.</summary>
    public float SteerSpeed { get; set; } = 140;

    /// <summary>The front wheels' current angle, degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The handling presets this car can take; <see cref="SelectHandling"/> picks one.</summary>
    public List<HandlingPreset> HandlingPresets { get; } = [.. HandlingPreset.Standard];

    /// <summary>The preset chosen last, or -1 while the car has its own values.</summary>
    public int HandlingIndex { get; private set; } = -1;

    /// <summary>The handling preset the player chose for the run, or -1 while each car keeps its own; every player car
    /// takes it when it starts, as the control scheme lasts for the run.</summary>
    public static int ChosenHandling { get; set; } = -1;

    /// <summary>Takes a handling preset by its index; an index outside the list changes nothing.</summary>
    public void SelectHandling(int index)
    {
        if (index < 0 || index >= HandlingPresets.Count) return;
        var preset = HandlingPresets[index];
        (Grip, MaxSteerAngle) = (preset.Grip, preset.MaxSteerAngle);
        (HighSpeedSteerAngle, SteerSpeed) = (preset.HighSpeedSteerAngle, preset.SteerSpeed);
        HandlingIndex = index;
    }

    // ----- tuning values the garage stores -----

    /// <summary>Which wheels the engine drives.</summary>
    public Drivetrain Drivetrain { get; set; } = Drivetrain.RWD;

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public float GearShiftingThreshold { get; set; } = 0.85f;

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public float ClutchInertia { get; set; } = 0.25f;

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public bool CounterSteering { get; set; } = true;

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public bool Abs { get; set; }

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public bool Esp { get; set; }

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public bool Tcs { get; set; }

    /// <summary>Kept with the garage's tuning; the drive model does not read it.</summary>
    public bool SteeringHelper { get; set; } = true;

    /// <summary>The first headlight's colour; null for a car without headlights.</summary>
    public Color? HeadlightColour { get; set; }

    /// <summary>The start colour of the rear-left wheel's smoke.</summary>
    public Color WheelSmokeColour { get; set; } = Color.White;

    // ----- wheels -----

    /// <summary>The front-left wheel.</summary>
    public WheelCollider? FrontLeft { get; set; }

    /// <summary>The front-right wheel.</summary>
    public WheelCollider? FrontRight { get; set; }

    /// <summary>The rear-left wheel.</summary>
    public WheelCollider? RearLeft { get; set; }

    /// <summary>The rear-right wheel.</summary>
    public WheelCollider? RearRight { get; set; }

    /// <summary>Further rear wheels (a truck's); rear suspension settings reach them too.</summary>
    public List<WheelCollider> ExtraRearWheels { get; } = [];

    /// <summary>The four wheels in the order front-left, front-right, rear-left, rear-right (missing ones left out).</summary>
    public IEnumerable<WheelCollider> Wheels => Alive([FrontLeft, FrontRight, RearLeft, RearRight]);

    /// <summary>The wheels of one axle, extra rear wheels included.</summary>
    public IEnumerable<WheelCollider> AxleWheels(Axle axle) => axle == Axle.Front
        ? Alive([FrontLeft, FrontRight])
        : Alive([RearLeft, RearRight, .. ExtraRearWheels]);

    private static IEnumerable<WheelCollider> Alive(WheelCollider?[] wheels) =>
        wheels.OfType<WheelCollider>().Where(w => !w.IsDestroyed);

    /// <summary>The shift sound should play (a gear change began).</summary>
    public event Action<CarController>? GearShiftSound;

    // ----- customisation setters -----

    /// <summary>Sets the camber of both wheels of an axle, degrees.</summary>
    public void SetCamber(Axle axle, float degrees)
    {
        foreach (var wheel in AxleWheels(axle)) wheel.Camber = Finite.Or(degrees, 0);
    }

    /// <summary>Sets the suspension travel of an axle; a distance of 0 or less becomes 0.05.</summary>
    public void SetSuspensionDistance(Axle axle, float distance)
    {
        var d = float.IsFinite(distance) && distance > 0 ? distance : 0.05f;
        foreach (var wheel in AxleWheels(axle)) wheel.SuspensionDistance = d;
    }

    /// <summary>Sets the spring rate of an axle's wheels; a negative or endless rate becomes 0.</summary>
    public void SetSuspensionSpring(Axle axle, float spring)
    {
        foreach (var wheel in AxleWheels(axle)) wheel.Suspension = wheel.Suspension with { Spring = Finite.NonNegative(spring) };
    }

    /// <summary>Sets the damper rate of an axle's wheels; a negative or endless rate becomes 0.</summary>
    public void SetSuspensionDamper(Axle axle, float damper)
    {
        foreach (var wheel in AxleWheels(axle)) wheel.Suspension = wheel.Suspension with { Damper = Finite.NonNegative(damper) };
    }

    // ----- gear-change step -----

    /// <summary>Runs the gear-change step on this car (gear -1 is reverse).</summary>
    public Coroutine ChangeGear(int gear) => _gearChange = RestartCoroutine(_gearChange, ChangeGearRoutine(gear));

    /// <summary>The gear-change step, for any behaviour to run as its own routine (with
    /// <see cref="Behaviour.RestartCoroutine"/> it makes no garbage). Without a wait from the hook, the gear engages
    /// before the first yield, that is in the frame of the call.</summary>
    public IEnumerator ChangeGearRoutine(int gear)
    {
        // A step still under way (two changes overlapping, or one stopped half-way) keeps its own state.
        if (_gearStep is null || _gearStep.InUse) _gearStep = new GearChangeStep(this);
        return _gearStep.For(gear);
    }

    internal void RaiseGearShiftSound() => GearShiftSound?.Invoke(this);

    /// <summary>Changes up one gear through the step, unless already in top gear or mid-change.</summary>
    public void ShiftUp()
    {
        if (!Gearbox.ChangingGear && Gearbox.CurrentGear < Gearbox.LastGear) ChangeGear(Gearbox.CurrentGear + 1);
    }

    /// <summary>Reverse when going forward, first gear otherwise (what a parking gear button does).</summary>
    public void ToggleDirection() => ChangeGear(Gearbox.Direction == 1 ? -1 : 0);

    /// <summary>Target of the delayed call "GearTxtDisable" that the game schedules on the car.</summary>
    public void GearTxtDisable() => VehicleHooks.GearChange.GearTxtDisable(this);

    // ----- lifecycle -----

    protected override void Start()
    {
        if (IsPlayerCar) RegisterAsPlayerCar();
    }

    protected override void OnDestroy()
    {
        if (PlayerCar == this) PlayerCar = null;
        TemplateCars.Remove(this);
    }

    /// <summary>Makes this the player's car; with <see cref="LoadCustomizationAtStart"/> its stored values load.</summary>
    public void RegisterAsPlayerCar()
    {
        PlayerCar = this;
        if (LoadCustomizationAtStart) Guard.Run(CarCustomisation.Load, this);
        if (ChosenHandling >= 0) SelectHandling(ChosenHandling);
    }

    protected override void Update()
    {
        ReadInputs();
        GateNitrous();
    }

    private void ReadInputs()
    {
        if (InputSource == CarInputSource.None)
        {
            ThrottleInput = BrakeInput = SteerInput = HandbrakeInput = BoostInput = 0;
            return;
        }

        if (InputSource != CarInputSource.Controls) return;
        // A scene may hold a parking and a drag set; the car follows whichever is in use.
        if (_controls is not { IsActiveAndEnabled: true }) _controls = DrivingControls.Current;
        if (_controls is null) return;
        ThrottleInput = _controls.Throttle;
        BrakeInput = _controls.BrakeInput;
        SteerInput = _controls.Steer;
        HandbrakeInput = _controls.HandbrakeInput;
        BoostInput = _controls.Boost;
    }

    private void GateNitrous()
    {
        var threshold = Finite.Or(VehicleHooks.Nitrous.StartThreshold(this), NitrousThreshold);
        NitrousThreshold = threshold;
        if (!UseNitrous || NitrousReserve < threshold || ThrottleInput < NitrousThrottle) BoostInput = 0;
    }

    [RunReset]
    private static void ResetRun()
    {
        PlayerCar = null;
        LoadCustomizationAtStart = false;
        ChosenHandling = -1;
        TemplateCars.Clear();
    }
}
