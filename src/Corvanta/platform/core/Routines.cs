using System.Collections;

namespace Corvanta.Platform.Core;

/// <summary>The running routines, resumed in the order they were started.</summary>
internal sealed class Routines(Clock clock)
{
    private readonly ActiveSet<Coroutine> _running = new();

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body, clock);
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
