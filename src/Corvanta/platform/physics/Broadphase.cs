namespace Corvanta.Platform.Physics;

/// <summary>Sort and sweep along the level's longer horizontal axis, in two halves. Scenery that has stood still for a
/// few steps is the static half: kept sorted, built again only when it changes (a collider settles, moves, gains a body,
/// goes or comes), and only the moving colliders look into it. Everything else (bodies, scenery moved by code) is the
/// moving half, sorted by insertion from step to step, which has little to do. The pairs go to the narrow phase in the
/// order one sweep over both halves would give them, so contacts resolve as they always have.</summary>
internal sealed class Broadphase
{
    private const float Margin = 0.02f;

    /// <summary>How much longer the other axis must be before the sweep turns to it, so it does not flip back and forth.</summary>
    private const float TurnRatio = 1.5f;

    /// <summary>Steps a collider without a body must stand still before it joins the static half.</summary>
    private const int StillStepsToSettle = 2;

    /// <summary>Static colliders longer than this along the sweep (the ground, long walls) are tested against every
    /// moving collider instead of sorted, so one of them does not widen every search.</summary>
    private const float LongestSorted = 16;

    private Entry[] _moving = new Entry[128];
    private Entry[] _static = new Entry[128];
    private Pair[] _pairs = new Pair[128];

    // Kept between rebuilds, which come whenever scenery settles or wakes (a cone knocked, a barrier switched off).
    private readonly List<Entry> _longOnes = [];
    private int _movingCount, _staticCount, _sortedCount, _pairCount;
    private float _staticWidest;
    private Vector3 _staticLow, _staticHigh;
    private bool _staticDirty;
    private bool _alongZ;

    public void Add(Collider collider) => Append(ref _moving, ref _movingCount, new Entry { Collider = collider, Box = collider.Shape.Bounds });

    public void Remove(Collider collider)
    {
        if (RemoveFrom(_moving, ref _movingCount, collider)) return;

        // Taking an entry out keeps the rest in order, but the widest and the spread may have shrunk.
        if (RemoveFrom(_static, ref _staticCount, collider)) _staticDirty = true;
    }

    /// <summary>Takes the colliders' current boxes, grown for moving bodies by the distance they may cover, and moves
    /// colliders between the halves as they settle or start moving.</summary>
    public void Update(float dt)
    {
        for (var i = _staticCount - 1; i >= 0; i--)
        {
            var collider = _static[i].Collider;
            if (Settled(collider)) continue;
            Append(ref _moving, ref _movingCount, _static[i]);
            Array.Copy(_static, i + 1, _static, i, _staticCount - i - 1);
            _static[--_staticCount] = default;
            _staticDirty = true;
        }

        var low = _staticCount > 0 ? _staticLow : new Vector3(float.MaxValue);
        var high = _staticCount > 0 ? _staticHigh : new Vector3(float.MinValue);
        for (var i = 0; i < _movingCount; i++)
        {
            ref var entry = ref _moving[i];
            var collider = entry.Collider;
            var box = collider.Shape.Bounds;
            var body = collider.Body;
            entry.Body = body;
            if (body is { IsKinematic: false }) box = box.Grown(Margin + body.Velocity.Length() * dt);
            entry.Box = box;
            var center = box.Center;
            (low, high) = (Vector3.Min(low, center), Vector3.Max(high, center));
        }

        var spread = high - low;
        var turn = _alongZ ? spread.X > spread.Z * TurnRatio : spread.Z > spread.X * TurnRatio;
        if (turn) _alongZ = !_alongZ;
        for (var i = 0; i < _movingCount; i++) SetSpan(ref _moving[i]);

        // Scenery that has stood still long enough joins the static half, in the order it came into play.
        for (var i = 0; i < _movingCount; i++)
        {
            if (_moving[i].Body is not null || !Settled(_moving[i].Collider)) continue;
            Append(ref _static, ref _staticCount, _moving[i]);
            Array.Copy(_moving, i + 1, _moving, i, _movingCount - i - 1);
            _moving[--_movingCount] = default;
            _staticDirty = true;
            i--;
        }

        if (turn || _staticDirty) BuildStatic();
        if (turn) _moving.AsSpan(0, _movingCount).Sort(ByLow);
        else InsertionSort();
    }

    public void FindPairs(PhysicsWorld world, float dt)
    {
        _pairCount = 0;
        for (var i = 0; i < _movingCount; i++)
        {
            ref readonly var first = ref _moving[i];
            var high = first.High;
            for (var j = i + 1; j < _movingCount; j++)
            {
                ref readonly var second = ref _moving[j];
                if (second.Low > high) break;

                // Scenery never meets scenery, nor a body's colliders each other.
                if (first.Body == second.Body) continue;
                if (first.Box.Overlaps(second.Box)) AddPair(first, second);
            }

            if (first.Body is null) continue;
            var reach = first.Low - _staticWidest;
            for (var k = UpperBound(high) - 1; k >= 0 && _static[k].Low >= reach; k--) MeetStatic(first, _static[k]);
            for (var k = _sortedCount; k < _staticCount; k++) MeetStatic(first, _static[k]);
        }

        SortPairs();
        for (var i = 0; i < _pairCount; i++) world.Consider(_pairs[i].First, _pairs[i].Second, dt);
        Array.Clear(_pairs, 0, _pairCount);
    }

    /// <summary>By insertion: a step has few pairs, and this sorts without allocating.</summary>
    private void SortPairs()
    {
        for (var i = 1; i < _pairCount; i++)
        {
            var item = _pairs[i];
            var j = i - 1;
            while (j >= 0 && After(_pairs[j], item))
            {
                _pairs[j + 1] = _pairs[j];
                j--;
            }

            _pairs[j + 1] = item;
        }
    }

    private void MeetStatic(in Entry moving, in Entry scenery)
    {
        if (scenery.High < moving.Low || scenery.Low > moving.High || !moving.Box.Overlaps(scenery.Box)) return;
        if (scenery.Low < moving.Low || (scenery.Low == moving.Low && scenery.Collider.Id < moving.Collider.Id)) AddPair(scenery, moving);
        else AddPair(moving, scenery);
    }

    private static bool Settled(Collider collider) => collider.Body is null && collider.StillSteps >= StillStepsToSettle;

    private void SetSpan(ref Entry entry) =>
        (entry.Low, entry.High) = _alongZ ? (entry.Box.Min.Z, entry.Box.Max.Z) : (entry.Box.Min.X, entry.Box.Max.X);

    private void BuildStatic()
    {
        _staticDirty = false;
        (_staticWidest, _staticLow, _staticHigh) = (0, new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < _staticCount; i++)
        {
            ref var entry = ref _static[i];
            SetSpan(ref entry);
            entry.Body = null;
            var center = entry.Box.Center;
            (_staticLow, _staticHigh) = (Vector3.Min(_staticLow, center), Vector3.Max(_staticHigh, center));
        }

        // The sorted ones first, the long ones after them in the order they came.
        _static.AsSpan(0, _staticCount).Sort(ByLow);
        _sortedCount = 0;
        var longOnes = _longOnes;
        longOnes.Clear();
        for (var i = 0; i < _staticCount; i++)
        {
            if (_static[i].High - _static[i].Low > LongestSorted)
            {
                longOnes.Add(_static[i]);
                continue;
            }

            _static[_sortedCount++] = _static[i];
            _staticWidest = MathF.Max(_staticWidest, _static[i].High - _static[i].Low);
        }

        longOnes.CopyTo(_static, _sortedCount);
        longOnes.Clear();
    }

    private void AddPair(in Entry first, in Entry second)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = new Pair(first.Collider, second.Collider, first.Low, second.Low);
    }

    /// <summary>The number of sorted static entries whose low end is at most x.</summary>
    private int UpperBound(float x)
    {
        int low = 0, high = _sortedCount;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_static[middle].Low <= x) low = middle + 1;
            else high = middle;
        }

        return low;
    }

    private void InsertionSort()
    {
        for (var i = 1; i < _movingCount; i++)
        {
            var item = _moving[i];
            var j = i - 1;
            while (j >= 0 && _moving[j].Low > item.Low)
            {
                _moving[j + 1] = _moving[j];
                j--;
            }

            _moving[j + 1] = item;
        }
    }

    /// <summary>Whether one sweep over all colliders would meet pair a after pair b.</summary>
    private static bool After(in Pair a, in Pair b)
    {
        if (a.FirstLow != b.FirstLow) return a.FirstLow.CompareTo(b.FirstLow) > 0;
        if (a.First != b.First) return a.First.Id > b.First.Id;
        return a.SecondLow != b.SecondLow ? a.SecondLow.CompareTo(b.SecondLow) > 0 : a.Second.Id > b.Second.Id;
    }

    private static void Append(ref Entry[] entries, ref int count, in Entry entry)
    {
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[count++] = entry;
    }

    private static bool RemoveFrom(Entry[] entries, ref int count, Collider collider)
    {
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Collider != collider) continue;
            Array.Copy(entries, i + 1, entries, i, count - i - 1);
            entries[--count] = default;
            return true;
        }

        return false;
    }

    private struct Entry
    {
        public Collider Collider;
        public Aabb Box;
        public float Low, High;
        public Rigidbody? Body;
    }

    /// <summary>A pair to consider, with the low ends that order it as one sweep over all colliders would.</summary>
    private readonly record struct Pair(Collider First, Collider Second, float FirstLow, float SecondLow);

    // One delegate for every sort: a sort handed a comparer object makes a new delegate from it each time.
    private static readonly Comparison<Entry> ByLow =
        static (a, b) => a.Low != b.Low ? a.Low.CompareTo(b.Low) : a.Collider.Id.CompareTo(b.Collider.Id);
}
