using System.Collections.Concurrent;

namespace Corvanta.Platform.Core;

/// <summary>Carries work from any thread to the end of a frame, also at time scale 0. It is the synchronization context
/// of game code, so an await resumes on the main thread.</summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Enqueue(Action action) => _queue.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain()
    {
        // Only what is queued now: an action that queues another must not keep the frame from ending.
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var action); left--) Guard.Run(action);
    }
}
