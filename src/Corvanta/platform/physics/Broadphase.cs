namespace Corvanta.Platform.Physics;

/// <summary>Sort and sweep: colliders stay sorted by the low end of their boxes along the level's longer horizontal
/// axis from step to step, so the insertion sort has little to do, and only boxes that overlap on every axis reach the
/// narrow phase. A long drag strip sweeps along its length, a wide car park along x.</summary>
internal sealed class Broadphase
{
    private const float Margin = 0.02f;

    /// <summary>How much longer the other axis must be before the sweep turns to it, so it does not flip back and forth.</summary>
    private const float TurnRatio = 1.5f;

    private Entry[] _entries = new Entry[128];
    private int _count;
    private bool _alongZ;

    public void Add(Collider collider)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_count++] = new Entry { Collider = collider, Box = collider.Shape.Bounds };
    }

    public void Remove(Collider collider)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Collider != collider) continue;
            Array.Copy(_entries, i + 1, _entries, i, _count - i - 1);
            _entries[--_count] = default;
            return;
        }
    }

    /// <summary>Takes the colliders' current boxes, grown for moving bodies by the distance they may cover.</summary>
    public void Update(float dt)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            var collider = entry.Collider;
            var box = collider.Shape.Bounds;
            var body = collider.Body;
            entry.HasBody = body is not null;
            if (body is { IsKinematic: false }) box = box.Grown(Margin + body.Velocity.Length() * dt);
            entry.Box = box;
            var center = box.Center;
            (low, high) = (Vector3.Min(low, center), Vector3.Max(high, center));
        }

        var spread = high - low;
        var turn = _alongZ ? spread.X > spread.Z * TurnRatio : spread.Z > spread.X * TurnRatio;
        if (turn) _alongZ = !_alongZ;
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            (entry.Low, entry.High) = _alongZ ? (entry.Box.Min.Z, entry.Box.Max.Z) : (entry.Box.Min.X, entry.Box.Max.X);
        }

        if (turn) Array.Sort(_entries, 0, _count, EntryOrder.Instance);
        else InsertionSort();
    }

    public void FindPairs(PhysicsWorld world, float dt)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var first = ref _entries[i];
            var high = first.High;
            for (var j = i + 1; j < _count; j++)
            {
                ref readonly var second = ref _entries[j];
                if (second.Low > high) break;

                // Scenery never meets scenery.
                if (!first.HasBody && !second.HasBody) continue;
                if (first.Box.Overlaps(second.Box)) world.Consider(first.Collider, second.Collider, dt);
            }
        }
    }

    private void InsertionSort()
    {
        for (var i = 1; i < _count; i++)
        {
            var item = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Low > item.Low)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = item;
        }
    }

    private struct Entry
    {
        public Collider Collider;
        public Aabb Box;
        public float Low, High;
        public bool HasBody;
    }

    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b) => a.Low.CompareTo(b.Low);
    }
}
