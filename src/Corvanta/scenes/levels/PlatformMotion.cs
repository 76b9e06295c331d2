using Corvanta.Platform.Tweening;

namespace Corvanta.Scenes.Levels;

/// <summary>How a level file's platform moves: from where the file puts it through its <c>waypoint</c> children (each
/// a pose relative to that start: an offset, and a yaw for a platform that turns), at its speed, after it has stood
/// for its wait. The platform plays this once, when a car boards it, and then stays at its last point.</summary>
public static class PlatformMotion
{
    public const float DefaultSpeed = 2, DefaultWait = 0.5f;

    /// <summary>How fast a platform turns where its path turns it, in degrees a second.</summary>
    public const float TurnRate = 45;

    /// <summary>The clip of a platform line, in the platform's parent frame; empty when it has no path.</summary>
    public static List<Keyframe> Clip(LevelNode platform)
    {
        var points = platform.Children.Where(child => child.Kind.Word == "waypoint").ToList();
        if (points.Count == 0) return [];
        var (start, turn) = (platform.Position, Rotations.Euler(platform.EulerAngles));
        var speed = platform.Speed ?? DefaultSpeed;
        var wait = platform.Wait ?? DefaultWait;
        var clip = new List<Keyframe> { new(0, start, turn), new(wait, start, turn) };
        foreach (var point in points)
        {
            var last = clip[^1];
            var position = start + Vector3.Transform(point.Position, turn);
            var rotation = turn * Rotations.Euler(point.EulerAngles);
            var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(last.LocalRotation, rotation)), 0, 1)) * MathUtil.RadToDeg;
            var seconds = MathF.Max(Vector3.Distance(last.LocalPosition, position) / speed, angle / TurnRate);
            clip.Add(new Keyframe(last.Time + seconds, position, rotation));
        }

        return clip;
    }

    /// <summary>Where a point that rides the platform from its start ends up once the platform has gone its whole
    /// path: the start and end poses of the platform in world space, for the level check.</summary>
    public static (Matrix4x4 Start, Matrix4x4 End) Poses(LevelNode platform, Matrix4x4 world)
    {
        var clip = Clip(platform);
        if (clip.Count == 0) return (world, world);
        var parent = Inverse(Local(clip[0])) * world;
        return (world, Local(clip[^1]) * parent);
    }

    /// <summary>Gives a built platform its animator, switched off until a car boards, and moves its path points out of
    /// it so that its children keep the places the file gives them.</summary>
    public static void Equip(GameObject built, LevelNode node)
    {
        foreach (var point in built.Transform.Children.Where(child => child.GameObject.Name == "Waypoint").ToList())
        {
            point.SetParent(built.Transform.Parent, keepWorldPose: true);
        }

        var animator = built.AddComponent(new Animator { Enabled = false });
        animator.Clip.AddRange(Clip(node));
    }

    /// <summary>A platform's speed as the file gives it, or null (with the problem told) when it is not above 0.</summary>
    public static float? CheckSpeed(float speed, Action<string> problem)
    {
        if (speed > 0) return speed;
        problem("a platform's speed is above 0 metres a second");
        return null;
    }

    /// <summary>A platform's wait as the file gives it, or null (with the problem told) when it is negative.</summary>
    public static float? CheckWait(float wait, Action<string> problem)
    {
        if (wait >= 0) return wait;
        problem("a platform's wait cannot be negative");
        return null;
    }

    private static Matrix4x4 Local(Keyframe key) => Matrix4x4.CreateFromQuaternion(key.LocalRotation) * Matrix4x4.CreateTranslation(key.LocalPosition);

    private static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
