namespace Corvanta.Platform.Tweening;

/// <summary>Plays a clip of poses on its object while enabled and pauses where it is while disabled; the clip holds
/// its last pose at the end. It moves the object in the physics step, so bodies that ride it move with it.</summary>
public sealed class Animator : Behaviour
{
    /// <summary>The clip, in time order; empty plays nothing.</summary>
    public List<Keyframe> Clip { get; } = [];

    /// <summary>Seconds of the clip played so far.</summary>
    public float PlayTime { get; private set; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Count > 0 ? Clip[^1].Time : 0;

    protected override void FixedUpdate()
    {
        if (Clip.Count == 0) return;
        PlayTime = MathF.Min(PlayTime + Time.DeltaTime, Length);
        var (position, rotation) = Sample(PlayTime);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }

    /// <summary>The pose at a time of the clip, linear between keyframes.</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(float time)
    {
        if (time <= Clip[0].Time) return (Clip[0].LocalPosition, Clip[0].LocalRotation);
        for (var i = 1; i < Clip.Count; i++)
        {
            if (time > Clip[i].Time) continue;
            var (a, b) = (Clip[i - 1], Clip[i]);
            var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1;
            return (Vector3.Lerp(a.LocalPosition, b.LocalPosition, t), Quaternion.Slerp(a.LocalRotation, b.LocalRotation, t));
        }

        return (Clip[^1].LocalPosition, Clip[^1].LocalRotation);
    }
}
