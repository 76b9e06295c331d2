using Corvanta.Levels;

namespace Corvanta.Cars;

/// <summary>The drag race's second camera: a looping sweep round the player's car, from low beside the front wheel to
/// high behind it, always looking at the car. It stands in for a keyframed camera clip, so its path is its own data.
/// Once the leading car nears the finish the camera stands by the strip ahead of that car, on the player's side, and
/// looks up the strip at the line and the leader, so the race's end (the first car in and the line) is in view
/// whoever wins.</summary>
public sealed class RaceCameraAnimation : Behaviour
{
    /// <summary>One key of the path: seconds into the loop, the camera's place in the car's own frame (x right, z
    /// ahead) and the point it looks at, also in the car's frame.</summary>
    public readonly record struct Key(float Seconds, Vector3 Offset, Vector3 LookAt);

    /// <summary>The path; the loop's length is the last key's time, and the last key eases back into the first.</summary>
    public Key[] keys =
    [
        new(0, new Vector3(3.2f, 0.7f, 4.5f), new Vector3(0, 0.6f, 0)),
        new(3, new Vector3(4.2f, 1.2f, 0), new Vector3(0, 0.7f, 0.5f)),
        new(6, new Vector3(2.5f, 2.2f, -6), new Vector3(0, 0.8f, 2)),
        new(9, new Vector3(-2.5f, 3.5f, -9), new Vector3(0, 0.8f, 4)),
        new(12, new Vector3(3.2f, 0.7f, 4.5f), new Vector3(0, 0.6f, 0)),
    ];

    /// <summary>The car it films; the player's car in play when unset.</summary>
    public Transform? target;

    /// <summary>The other car; the opponent (the car that carries <see cref="AICarRaceStartMove"/>) when unset.</summary>
    public Transform? rival;

    /// <summary>The finish marker; the object named "Finish" when unset.</summary>
    public Transform? finish;

    /// <summary>How near the finish the leading car is when the camera goes to the strip's end, metres.</summary>
    public float finishViewDistance = 35;

    /// <summary>Where the camera stands then, in the strip's frame from the finish marker: x to the side away from the
    /// rival's lane, z before the line (the finish gantry would hide the cars from beyond it).</summary>
    public Vector3 finishViewOffset = new(-12, 3, -35);

    private float _clock;
    private Vector3? _lookAt;
    private Vector3 _down = Vector3.UnitZ;

    /// <summary>Whether the camera stands by the strip's end now.</summary>
    public bool AtTheFinish { get; private set; }

    protected override void OnEnable()
    {
        _clock = 0;
        AtTheFinish = false;
        _lookAt = null;
    }

    protected override void LateUpdate()
    {
        var car = target.IsAlive() ? target : PlayersCar();
        if (car is null || keys.Length == 0) return;
        _clock += Time.DeltaTime;
        if (WatchTheFinish(car)) return;
        var (offset, look) = Sample(_clock);
        Transform.Position = car.Position + car.Rotation.Rotate(offset);
        Transform.LookAt(car.Position + car.Rotation.Rotate(look), Vector3.UnitY);
    }

    private bool WatchTheFinish(Transform car)
    {
        if (!finish.IsAlive()) finish = GameObject.Find("Finish")?.Transform;
        if (!rival.IsAlive()) rival = GameObject.FindComponent<AICarRaceStartMove>()?.Transform;
        if (finish is null) return false;
        var line = finish.Position;
        var down = Flat(car.Forward);
        var ahead = MathF.Min(Vector3.Distance(car.Position, line), rival is null ? float.MaxValue : Vector3.Distance(rival.Position, line));
        if (!AtTheFinish && (ahead > finishViewDistance || down is null)) return false;
        if (!AtTheFinish)
        {
            var along = down!.Value;
            var right = Vector3.Cross(Vector3.UnitY, along);
            var side = rival is not null && Vector3.Dot(rival.Position - car.Position, right) < 0 ? -1 : 1;
            Transform.Position = line + right * (finishViewOffset.X * side) + Vector3.UnitY * finishViewOffset.Y + along * finishViewOffset.Z;
            _down = along;
            AtTheFinish = true;
        }

        // The aim is halfway from the line to the leader (at the line once it is through), eased so that a car crossing
        // does not jerk it.
        var leader = rival is not null && Vector3.Dot(rival.Position - car.Position, _down) > 0 ? rival : car;
        var wanted = (line + UpToTheLine(leader.Position, line)) / 2;
        _lookAt = _lookAt is { } before ? Vector3.Lerp(before, wanted, MathF.Min(1, 4 * Time.DeltaTime)) : wanted;
        Transform.LookAt(_lookAt.Value, Vector3.UnitY);
        return true;
    }

    private Vector3 UpToTheLine(Vector3 position, Vector3 line) =>
        position + _down * MathF.Min(0, Vector3.Dot(line - position, _down));

    private static Vector3? Flat(Vector3 way)
    {
        way.Y = 0;
        return way.LengthSquared() > 1e-4f ? Vector3.Normalize(way) : null;
    }

    /// <summary>The camera's place and aim in the car's frame at a time of the loop, eased between keys.</summary>
    public (Vector3 Offset, Vector3 LookAt) Sample(float seconds)
    {
        var length = keys[^1].Seconds;
        var t = length > 0 ? MathUtil.Repeat(seconds, length) : 0;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Seconds) continue;
            var (from, to) = (keys[i - 1], keys[i]);
            var span = to.Seconds - from.Seconds;
            var k = span > 0 ? (t - from.Seconds) / span : 1;
            k = k * k * (3 - 2 * k);
            return (Vector3.Lerp(from.Offset, to.Offset, k), Vector3.Lerp(from.LookAt, to.LookAt, k));
        }

        return (keys[^1].Offset, keys[^1].LookAt);
    }

    private static Transform? PlayersCar() =>
        GameManager.Instance.OrNull() is { } manager && manager.p >= 0 && manager.p < manager.Player.Length
            ? manager.Player[manager.p].Transform
            : null;
}
