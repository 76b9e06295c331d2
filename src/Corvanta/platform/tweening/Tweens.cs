namespace Corvanta.Platform.Tweening;

/// <summary>Starts tweens. Each starts from the value the property holds now and is aimed at an object whose
/// destruction ends it silently.</summary>
public static class Tweens
{
    /// <summary>Uniform local scale.</summary>
    public static Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    public static Tween Scale(Transform target, Vector3 to, float duration)
    {
        var from = target.LocalScale;
        return Start(target, duration, t => target.LocalScale = Vector3.Lerp(from, to, t));
    }

    /// <summary>World position.</summary>
    public static Tween Position(Transform target, Vector3 to, float duration)
    {
        var from = target.Position;
        return Start(target, duration, t => target.Position = Vector3.Lerp(from, to, t));
    }

    public static Tween LocalPosition(Transform target, Vector3 to, float duration)
    {
        var from = target.LocalPosition;
        return Start(target, duration, t => target.LocalPosition = Vector3.Lerp(from, to, t));
    }

    /// <summary>World Euler angles, blended component by component from the given start (no wrapping).</summary>
    public static Tween EulerAngles(Transform target, Vector3 from, Vector3 to, float duration) =>
        Start(target, duration, t => target.EulerAngles = Vector3.Lerp(from, to, t));

    /// <summary>Any number, through a setter.</summary>
    public static Tween Float(EngineObject? target, float from, float to, float duration, Action<float> set) =>
        Start(target, duration, t => set(from + (to - from) * t));

    /// <summary>Any 2D value, through a setter (the anchored position of an interface rectangle, for one).</summary>
    public static Tween Vector2(EngineObject? target, Vector2 from, Vector2 to, float duration, Action<Vector2> set) =>
        Start(target, duration, t => set(System.Numerics.Vector2.Lerp(from, to, t)));

    /// <summary>Any 4D value, through a setter (a colour, for one).</summary>
    public static Tween Vector4(EngineObject? target, Vector4 from, Vector4 to, float duration, Action<Vector4> set) =>
        Start(target, duration, t => set(System.Numerics.Vector4.Lerp(from, to, t)));

    /// <summary>Calls back after scaled seconds; dropped when the owner is destroyed first.</summary>
    public static Tween DelayedCall(float seconds, Action callback, EngineObject? owner = null) =>
        Tweener.Current.Add(new Tween(owner, seconds, null)).OnComplete(callback);

    /// <summary>Calls back after that many frames; dropped when the owner is destroyed first.</summary>
    public static Tween DelayedFrames(int frames, Action callback, EngineObject? owner = null) =>
        Tweener.Current.Add(new Tween(owner, 0, null, Math.Max(1, frames))).OnComplete(callback);

    private static Tween Start(EngineObject? target, float duration, Action<float> lerp) =>
        Tweener.Current.Add(new Tween(target, duration, lerp));
}
