namespace Corvanta.Platform.Tweening;

/// <summary>One running animation of a value, or a call waiting for its time. It advances once per frame on scaled
/// time, from the frame after it was made; on its last step the value is exactly the target, then its completion
/// callback runs. Kill it to stop it without the callback.</summary>
public sealed class Tween
{
    private readonly Action<float>? _apply;
    private readonly float _duration;
    private readonly int _frames;
    private readonly long _madeInFrame;
    private Action? _onComplete;
    private float _elapsed;
    private int _framesSeen;

    internal Tween(EngineObject? target, float duration, Action<float>? apply, int frames = -1)
    {
        Target = target;
        _duration = Math.Max(0, duration);
        _apply = apply;
        _frames = frames;
        _madeInFrame = Time.FrameCount;
    }

    /// <summary>The object whose destruction ends this tween silently; null for none.</summary>
    public EngineObject? Target { get; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs after the last step; a second call replaces the first callback.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops it where it is; the completion callback does not run.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end at once and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        Finish();
    }

    /// <summary>One frame; false once the tween is over.</summary>
    internal bool Advance(float delta)
    {
        if (!IsActive) return false;
        if (Target is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }

        if (Time.FrameCount == _madeInFrame) return true;
        if (_frames >= 0)
        {
            if (++_framesSeen >= _frames) Finish();
            return IsActive;
        }

        _elapsed += delta;
        if (_elapsed + 1e-5f >= _duration) Finish();
        else _apply?.Invoke(Easing.Evaluate(Ease, _elapsed / _duration));
        return IsActive;
    }

    private void Finish()
    {
        IsActive = false;
        _apply?.Invoke(1);
        _onComplete?.Invoke();
    }
}
