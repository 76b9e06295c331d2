namespace Corvanta.Platform.Vehicles;

/// <summary>The drag opponent's driver: full throttle straight down its lane from the moment it is enabled, changing up
/// when the speed calls for it and the shift pacer allows. Disabled, it lets go of the throttle.</summary>
public sealed class DragDriver : Behaviour
{
    private CarController? _car;
    private Vector3 _laneStart;
    private Vector3 _laneDirection;

    /// <summary>Whether the driver changes up by itself; the game may instead raise the gear itself.</summary>
    public bool AutoShift { get; set; } = true;

    /// <summary>Whether the driver changes up when its engine hits the limiter, whatever else paces its changes.</summary>
    public bool ShiftAtLimiter { get; set; }

    /// <summary>How hard it steers back onto its lane, per metre off it.</summary>
    public float LaneKeeping { get; set; } = 0.4f;

    protected override void OnEnable()
    {
        _car = GetComponent<CarController>();
        if (_car is null) return;
        _car.InputSource = CarInputSource.Script;
        _car.Gearbox.Automatic = false;
        _laneStart = Transform.Position;
        _laneDirection = BicycleModel.Heading(Transform.EulerAngles.Y);
    }

    protected override void OnDisable()
    {
        if (_car.IsAlive()) _car.ThrottleInput = 0;
    }

    protected override void FixedUpdate()
    {
        if (!_car.IsAlive()) return;
        if (_car.Gearbox.Direction != 1 && !_car.Gearbox.ChangingGear) _car.ChangeGear(0);
        _car.ThrottleInput = 1;
        _car.BrakeInput = 0;

        var offset = Transform.Position - _laneStart;
        var side = Vector3.Dot(offset, Vector3.Cross(Vector3.UnitY, _laneDirection));
        var laneYaw = MathF.Atan2(_laneDirection.X, _laneDirection.Z) * MathUtil.RadToDeg;
        var headingError = MathUtil.DeltaAngle(laneYaw, Transform.EulerAngles.Y);
        _car.SteerInput = Math.Clamp(-side * LaneKeeping - headingError * 0.1f, -1, 1);

        var box = _car.Gearbox;
        if (ShiftAtLimiter && _car.OnLimiter && !box.ChangingGear && box.CurrentGear < box.LastGear)
        {
            _car.ShiftUp();
            return;
        }

        if (AutoShift && !box.ChangingGear && box.CurrentGear < box.LastGear && box.Gears.Count > box.CurrentGear
            && _car.CurrentSpeed >= box.Gears[box.CurrentGear].TargetSpeedForNextGear && VehicleHooks.ShiftPacer.MayShiftUp(_car))
        {
            _car.ShiftUp();
        }
    }
}
