/*
 * Runs a behaviour's parameterless methods, found by name through reflection, once their delay has
 * passed. Schedule resolves the method and inserts an entry into one list sorted by due time, and
 * RunDue takes entries off the front until it meets one that must wait. Cancel and IsPending
 * search the same list by owner and, unless it is null, by name.
 */
using System.Reflection;

namespace Corvanta.Platform.Core;

/// <summary>Calls by method name on scaled time, run in order of due time and then of scheduling.</summary>
internal sealed class DelayedCalls(Clock clock)
{
    private static readonly Dictionary<(Type, string), MethodInfo> Methods = [];

    private readonly List<Call> _calls = [];
    private long _scheduled;

    public void Schedule(Behaviour owner, string methodName, float seconds)
    {
        var due = clock.Now + (seconds > 0 ? seconds : 0);
        var call = new Call(owner, Resolve(owner.GetType(), methodName), due, _scheduled++);
        // Walks back from the end and stops behind equal times, so ties keep scheduling order: a
        // due time of 2 added to 1, 2, 3 lands at index 2.
        var index = _calls.Count;
        while (index > 0 && _calls[index - 1].Due > due) index--;
        _calls.Insert(index, call);
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Matches(owner, methodName)) _calls.RemoveAt(i);
        }
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Matches(owner, methodName)) return !owner.IsDestroyed;
        }

        return false;
    }

    public void RunDue()
    {
        // Calls scheduled from here on wait for the next frame, so one that reschedules itself cannot hang the game.
        var firstLater = _scheduled;
        while (_calls is [var call, ..] && Clock.Reached(clock.Now, call.Due) && call.Order < firstLater)
        {
            // Removed before it is invoked, so the method can schedule itself again and neither
            // Cancel nor IsPending still finds this entry.
            _calls.RemoveAt(0);
            if (call.Owner.IsDestroyed) continue;
            try
            {
                call.Method.Invoke(call.Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{call.Method.Name} of {call.Owner}");
            }
        }
    }

    private static MethodInfo Resolve(Type ownerType, string name)
    {
        if (Methods.TryGetValue((ownerType, name), out var known)) return known;
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs the base types because reflection on a derived type does not return the private
        // methods of its bases.
        for (var type = ownerType; type is not null; type = type.BaseType)
        {
            if (type.GetMethod(name, any, Type.EmptyTypes) is { } method) return Methods[(ownerType, name)] = method;
        }

        throw new MissingMethodException(ownerType.Name, name);
    }

    private readonly record struct Call(Behaviour Owner, MethodInfo Method, double Due, long Order)
    {
        public bool Matches(Behaviour owner, string? name) => Owner == owner && (name is null || Method.Name == name);
    }
}
