namespace Corvanta.Platform.Physics;

/// <summary>Speeds up rays and overlap tests: scenery that has stood still for a few steps is kept sorted along x, so a
/// query looks only at the scenery in its own stretch of x, plus every collider that moves (bodies, scenery moved by
/// code, very large colliders), which it tests one by one. Scenery is found by its current shape; one that jumps
/// further than <see cref="Slack"/> between steps is found from the next step on.</summary>
internal sealed class QueryIndex
{
    /// <summary>How far scenery may have moved since the last step and still be found.</summary>
    public const float Slack = 1;

    private const int StillStepsToSettle = 2;
    private const float LargestIndexed = 16;

    private readonly List<Collider> _loose = [];
    private Entry[] _settled = new Entry[128];

    // Kept between rebuilds, which come whenever scenery settles or wakes.
    private readonly List<Collider> _rebuilding = [];
    private int _settledCount;
    private float _widest;
    private bool _dirty;

    /// <summary>The colliders tested one by one, in the order they came into play.</summary>
    public List<Collider> Loose => _loose;

    public void Add(Collider collider)
    {
        collider.IndexSlot = -1;
        InsertLoose(collider);
    }

    /// <summary>Takes a collider out at once; the sorted scenery closes the gap at the next step, so unloading a
    /// level does not sort it again for every collider.</summary>
    public void Remove(Collider collider)
    {
        if (collider.IndexSlot >= 0)
        {
            _settled[collider.IndexSlot].Collider = null;
            _dirty = true;
        }
        else
        {
            _loose.Remove(collider);
        }

        collider.IndexSlot = -1;
    }

    /// <summary>Moves colliders between the sorted scenery and the loose list as they settle or start moving.</summary>
    public void Update(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            var settled = collider.IndexSlot >= 0;
            if (settled != ShouldSettle(collider)) _dirty = true;
        }

        if (_dirty) Rebuild();
    }

    /// <summary>Calls the visitor for every collider that may lie in the x range, loose ones first.</summary>
    public void Visit<TVisitor>(float minX, float maxX, ref TVisitor visitor) where TVisitor : struct, IQueryVisitor
    {
        foreach (var collider in _loose)
        {
            if (!visitor.Visit(collider)) return;
        }

        var high = UpperBound(maxX + Slack);
        var low = minX - Slack - _widest;
        for (var i = high - 1; i >= 0 && _settled[i].MinX >= low; i--)
        {
            if (_settled[i].MaxX >= minX - Slack && _settled[i].Collider is { } collider && !visitor.Visit(collider)) return;
        }
    }

    private static bool ShouldSettle(Collider collider)
    {
        if (collider.Body is not null || collider.StillSteps < StillStepsToSettle) return false;
        var bounds = collider.Shape.Bounds;
        return bounds.Max.X - bounds.Min.X <= LargestIndexed;
    }

    private void Rebuild()
    {
        _dirty = false;
        var all = _rebuilding;
        all.Clear();
        all.AddRange(_loose);
        for (var i = 0; i < _settledCount; i++)
        {
            if (_settled[i].Collider is { } settled) all.Add(settled);
        }

        all.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        _loose.Clear();
        Array.Clear(_settled, 0, _settledCount);
        _settledCount = 0;
        _widest = 0;
        foreach (var collider in all)
        {
            if (!ShouldSettle(collider))
            {
                collider.IndexSlot = -1;
                _loose.Add(collider);
                continue;
            }

            var bounds = collider.Shape.Bounds;
            if (_settledCount == _settled.Length) Array.Resize(ref _settled, _settled.Length * 2);
            _settled[_settledCount++] = new Entry { Collider = collider, MinX = bounds.Min.X, MaxX = bounds.Max.X };
            _widest = MathF.Max(_widest, bounds.Max.X - bounds.Min.X);
        }

        all.Clear();
        _settled.AsSpan(0, _settledCount).Sort(ByMinX);
        for (var i = 0; i < _settledCount; i++) _settled[i].Collider!.IndexSlot = i;
    }

    private void InsertLoose(Collider collider)
    {
        var index = _loose.Count;
        while (index > 0 && _loose[index - 1].Id > collider.Id) index--;
        _loose.Insert(index, collider);
    }

    /// <summary>The number of entries whose low end is at most x.</summary>
    private int UpperBound(float x)
    {
        int low = 0, high = _settledCount;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_settled[middle].MinX <= x) low = middle + 1;
            else high = middle;
        }

        return low;
    }

    private struct Entry
    {
        public Collider? Collider;
        public float MinX, MaxX;
    }

    // One delegate for every sort: a sort handed a comparer object makes a new delegate from it each time.
    private static readonly Comparison<Entry> ByMinX =
        static (a, b) => a.MinX != b.MinX ? a.MinX.CompareTo(b.MinX) : a.Collider!.Id.CompareTo(b.Collider!.Id);
}
