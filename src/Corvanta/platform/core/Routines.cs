using System.Collections;

namespace Corvanta.Platform.Core;

/// <summary>The running routines, resumed in the order they were started.</summary>
internal sealed class Routines(Clock clock)
{
    private readonly ActiveSet<Coroutine> _running = new();

    public Coroutine Start(Behaviour owner, IEnumerator body) => Run(new Coroutine(owner, body, clock), owner);

    /// <summary>Runs the body on a finished handle of the same owner instead of a new one; any other handle is left
    /// alone and a new one is made.</summary>
    public Coroutine Restart(Coroutine? handle, Behaviour owner, IEnumerator body)
    {
        if (handle is null || handle.Owner != owner || !handle.IsDone) return Start(owner, body);
        // Out of the set and in again at its end, so that a pass under way does not reach it before the next frame,
        // just as it would not reach a new one.
        _running.Remove(handle);
        handle.Rewind(body);
        return Run(handle, owner);
    }

    private Coroutine Run(Coroutine routine, Behaviour owner)
    {
        if (owner.GameObject.ActiveInHierarchy)
        {
            _running.Add(routine);
            routine.Resume(null);
        }
        else
        {
            routine.Stop();
            Log.Warning($"A routine of {owner} was not started because the object is inactive.");
        }

        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    public void Resume(RoutinePhase phase)
    {
        foreach (var routine in _running)
        {
            if (routine.IsDone) _running.Remove(routine);
            else routine.Resume(phase);
        }
    }
}
