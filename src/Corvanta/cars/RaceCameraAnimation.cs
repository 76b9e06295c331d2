using Corvanta.Levels;

namespace Corvanta.Cars;

/// <summary>The drag race's second camera: a looping sweep round the player's car, from low beside the front wheel to
/// high behind it, always looking at the car. It stands in for a keyframed camera clip, so its path is its own data.</summary>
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

    private float _clock;

    protected override void OnEnable() => _clock = 0;

    protected override void LateUpdate()
    {
        var car = target.IsAlive() ? target : PlayersCar();
        if (car is null || keys.Length == 0) return;
        _clock += Time.DeltaTime;
        var (offset, look) = Sample(_clock);
        Transform.Position = car.Position + car.Rotation.Rotate(offset);
        Transform.LookAt(car.Position + car.Rotation.Rotate(look), Vector3.UnitY);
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
