namespace Corvanta.Platform.Vehicles;

/// <summary>Drives the car controller on its object round a list of waypoints: it steers at the next point, holds a
/// target speed, slows in time for sharp turns and stops while told to. It writes the car's inputs.</summary>
public sealed class WaypointDriver : Behaviour
{
    private CarController? _car;

    /// <summary>The course, driven in order; after the last comes the first again when <see cref="Loop"/> is set.</summary>
    public List<Transform> Waypoints { get; set; } = [];

    /// <summary>Whether the course starts again after its last waypoint.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Cruising speed, km/h.</summary>
    public float TargetSpeed { get; set; } = 30;

    /// <summary>Speed through a turn sharper than <see cref="SharpTurn"/>, km/h.</summary>
    public float CornerSpeed { get; set; } = 12;

    /// <summary>The turn at a waypoint, degrees, from which the driver slows to <see cref="CornerSpeed"/>.</summary>
    public float SharpTurn { get; set; } = 50;

    /// <summary>How firmly the driver plans to brake, m/s²; sets the braking distance before a turn or a stop.</summary>
    public float Deceleration { get; set; } = 4;

    /// <summary>A waypoint counts as reached within this distance, metres.</summary>
    public float ReachDistance { get; set; } = 3;

    /// <summary>While set, the car brakes to a halt and waits.</summary>
    public bool Stop { get; set; }

    /// <summary>The waypoint being driven to.</summary>
    public int Current { get; private set; }

    /// <summary>How many waypoints have been reached so far.</summary>
    public int Reached { get; private set; }

    /// <summary>True once a course without <see cref="Loop"/> has been driven to its end.</summary>
    public bool Finished { get; private set; }

    protected override void OnEnable()
    {
        _car = GetComponent<CarController>();
        if (_car is not null) _car.InputSource = CarInputSource.Script;
    }

    protected override void OnDisable()
    {
        if (_car.IsAlive()) _car.ThrottleInput = _car.SteerInput = 0;
    }

    protected override void FixedUpdate()
    {
        if (!_car.IsAlive()) return;
        if (_car.Gearbox.Direction != 1 && !_car.Gearbox.ChangingGear) _car.ChangeGear(0);
        var target = NextTarget();
        if (Stop || Finished || target is null)
        {
            _car.ThrottleInput = 0;
            _car.BrakeInput = 1;
            return;
        }

        var position = Transform.Position;
        var yaw = Transform.EulerAngles.Y;
        var bearing = WaypointMath.BearingTo(position, yaw, target.Position);
        _car.SteerInput = WaypointMath.SteerFor(bearing, MathF.Max(_car.MaxSteerAngle, 1));

        var wanted = TargetSpeed / 3.6f;
        if (TurnAhead() is { } turn && turn.Angle > SharpTurn)
        {
            wanted = WaypointMath.ApproachSpeed(wanted, CornerSpeed / 3.6f, turn.Distance - ReachDistance, Deceleration);
        }

        // A point far off to the side needs a slow, tight turn.
        if (MathF.Abs(bearing) > 60) wanted = MathF.Min(wanted, CornerSpeed / 3.6f);
        var speed = _car.CurrentSpeed / 3.6f;
        _car.ThrottleInput = speed < wanted ? Math.Clamp((wanted - speed) * 0.8f + 0.2f, 0, 1) : 0;
        _car.BrakeInput = speed > wanted + 1 ? Math.Clamp((speed - wanted) * 0.3f, 0, 1) : 0;
    }

    private Transform? NextTarget()
    {
        if (Waypoints.Count == 0) return null;
        Current = Math.Clamp(Current, 0, Waypoints.Count - 1);
        var target = Waypoints[Current];
        if (!target.IsAlive()) return null;
        var offset = target.Position - Transform.Position;
        offset.Y = 0;
        if (offset.Length() >= ReachDistance) return target;

        Reached++;
        if (Current == Waypoints.Count - 1 && !Loop)
        {
            Finished = true;
            return null;
        }

        Current = (Current + 1) % Waypoints.Count;
        return Waypoints[Current].OrNull();
    }

    private (float Angle, float Distance)? TurnAhead()
    {
        var count = Waypoints.Count;
        if (count < 2 || (!Loop && Current >= count - 1)) return null;
        var at = Waypoints[Current].OrNull();
        var next = Waypoints[(Current + 1) % count].OrNull();
        if (at is null || next is null) return null;
        var angle = WaypointMath.TurnAt(Transform.Position, at.Position, next.Position);
        return (angle, Vector3.Distance(Transform.Position, at.Position));
    }
}
