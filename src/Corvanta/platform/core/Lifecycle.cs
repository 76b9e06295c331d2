/*
 * Moves behaviours from creation through start and per-frame messages to destruction. Build holds
 * new objects until the builder ends, then syncs their trees. Enlist queues a behaviour for its
 * start, and RunStarts enlists it again, this time into the per-frame lists that Run walks.
 * QueueDestroy only records a target; RunDestroys later retires its behaviours and marks it
 * destroyed.
 */
namespace Corvanta.Platform.Core;

/// <summary>Knows which behaviours are due which calls, and carries out waking after builds and destruction.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Indexed by message minus Message.FixedUpdate, so the values from FixedUpdate to LateUpdate
    /// must stay contiguous and fit these three lists.
    /// </summary>
    private readonly ActiveSet<Behaviour>[] _lists = [new(), new(), new()];
    private readonly Queue<Behaviour> _awaitingStart = new();
    private readonly Queue<EngineObject> _awaitingDestroy = new();
    private List<GameObject>? _built;
    private int _lastId;

    public int NextId() => ++_lastId;

    public void NoteCreated(GameObject created)
    {
        created.IsHeld = _built is not null;
        _built?.Add(created);
    }

    /// <summary>Runs a builder, then wakes what it created in hierarchy order. Nested builds join the outer one.</summary>
    public void Build(Action builder)
    {
        if (_built is not null)
        {
            builder();
            return;
        }

        var built = _built = [];
        try
        {
            builder();
        }
        finally
        {
            // Cleared before the trees are synced, so objects made by wake calls are not held. As
            // this is a finally block, a builder that throws still gets its objects released and
            // synced.
            _built = null;
            // Picked while the hold flags still stand: an object with a held parent is reached
            // through that parent. If a builder makes A, B under A, and C under an older object,
            // the tops are A and C.
            var tops = built.FindAll(each => each.Transform.Parent?.GameObject.IsHeld != true);
            foreach (var each in built) each.IsHeld = false;
            foreach (var top in tops) top.SyncTree();
        }
    }

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted) _awaitingStart.Enqueue(behaviour);
        else
        {
            for (var message = Message.FixedUpdate; message <= Message.LateUpdate; message++)
            {
                if (Handlers.Has(behaviour.HandledCalls, message)) _lists[message - Message.FixedUpdate].Add(behaviour);
            }
        }
    }

    public void Delist(Behaviour behaviour)
    {
        for (var message = Message.FixedUpdate; message <= Message.LateUpdate; message++)
        {
            if (Handlers.Has(behaviour.HandledCalls, message)) _lists[message - Message.FixedUpdate].Remove(behaviour);
        }
    }

    public void RunStarts()
    {
        while (_awaitingStart.TryDequeue(out var behaviour))
        {
            // Drops entries that have already started or were switched off while waiting; the
            // latter need another Enlist to start.
            if (behaviour.HasStarted || !behaviour.IsActiveAndEnabled) continue;
            // Must precede Enlist, which would otherwise put the behaviour back in the queue
            // instead of the per-frame lists.
            behaviour.HasStarted = true;
            Enlist(behaviour);
            behaviour.Send(Message.Start);
        }
    }

    /// <summary>Sends one of the per-frame messages, after the starts that are due.</summary>
    public void Run(Message message)
    {
        RunStarts();
        foreach (var behaviour in _lists[message - Message.FixedUpdate]) behaviour.SendFrame(message);
    }

    public static void Broadcast(Message message, bool flag = false)
    {
        foreach (var behaviour in GameObject.FindComponents<Behaviour>())
        {
            if (behaviour is { HasWoken: true, IsDestroyed: false }) behaviour.Send(message, flag);
        }
    }

    public void QueueDestroy(EngineObject target)
    {
        Runtime.CheckThread();
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        _awaitingDestroy.Enqueue(target);
    }

    public void RunDestroys()
    {
        while (_awaitingDestroy.TryDequeue(out var target))
        {
            // Skips a target queued twice or already destroyed along with its tree.
            if (target.IsDestroyed) continue;
            if (target is GameObject root) DestroyTrees([root]);
            else DestroyComponent((Component)target);
        }
    }

    /// <summary>Destroys whole trees; all of them stay usable until the last farewell call has run.</summary>
    public static void DestroyTrees(List<GameObject> roots)
    {
        Retire([.. roots.SelectMany(root => root.GetComponentsInChildren<Behaviour>(includeInactive: true))]);

        // Farewell calls may have added or moved objects, so the trees are walked again.
        var doomed = roots.SelectMany(root => root.SelfAndDescendants()).Distinct().ToList();
        foreach (var behaviour in doomed.SelectMany(each => each.Components).OfType<Behaviour>().ToList())
        {
            behaviour.SetRunning(false);
        }

        // Detaching comes before any marking, because a destroyed object's Transform property
        // throws.
        foreach (var root in roots) root.Transform.Detach();
        foreach (var each in doomed) each.MarkDestroyed();
    }

    private static void DestroyComponent(Component component)
    {
        if (component is Behaviour behaviour) Retire([behaviour]);
        component.Owner?.Remove(component);
        component.IsDestroyed = true;
    }

    private static void Retire(List<Behaviour> behaviours)
    {
        // Switches off the whole group before the first OnDestroy is sent; behaviours that never
        // woke get no OnDestroy.
        foreach (var behaviour in behaviours) behaviour.SetRunning(false);
        foreach (var behaviour in behaviours)
        {
            if (behaviour.HasWoken) behaviour.Send(Message.OnDestroy);
        }
    }
}
