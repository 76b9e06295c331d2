using System.Collections;

namespace Corvanta.Platform.Core;

/// <summary>The handle of a resumable routine; it stays valid after the routine has ended.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Clock _clock;
    private object? _awaited;
    private long _yieldFrame;
    private double _yieldTime;
    private double _yieldRealTime;

    internal Coroutine(Behaviour owner, IEnumerator body, Clock clock)
    {
        Owner = owner;
        _clock = clock;
        _stack.Push(body);
    }

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone => _stack.Count == 0 || Owner.IsDestroyed;

    internal Behaviour Owner { get; }

    internal void Stop() => _stack.Clear();

    /// <summary>Gives a finished handle a new body, as if it had just been made for it.</summary>
    internal void Rewind(IEnumerator body)
    {
        _stack.Clear();
        _awaited = null;
        _stack.Push(body);
    }

    /// <summary>Runs to the next yield: at once for a null phase, else only if the wait ends in that phase.</summary>
    internal void Resume(RoutinePhase? phase)
    {
        try
        {
            if (phase is null || IsDue(phase.Value)) RunToYield();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, $"a routine of {Owner}");
        }
    }

    private bool IsDue(RoutinePhase phase)
    {
        if (phase != ((_awaited as Wait)?.Phase ?? RoutinePhase.Update)) return false;
        if (phase != RoutinePhase.Update) return true;
        return _clock.Frame > _yieldFrame && _awaited switch
        {
            Wait wait => Clock.Reached(_clock.Now, _yieldTime + wait.ScaledDelay)
                && Clock.Reached(_clock.RealNow, _yieldRealTime + wait.RealDelay)
                && (wait.Condition?.Invoke() ?? true),
            Coroutine other => other.IsDone,
            SceneLoad load => load.IsDone,
            _ => true,
        };
    }

    private void RunToYield()
    {
        while (_stack.TryPeek(out var body))
        {
            var yielded = body.MoveNext();
            if (IsDone) return;
            if (!yielded) _stack.Pop();
            else if (body.Current is IEnumerator nested) _stack.Push(nested);
            else
            {
                (_awaited, _yieldFrame, _yieldTime, _yieldRealTime) = (body.Current, _clock.Frame, _clock.Now, _clock.RealNow);
                return;
            }
        }
    }
}
