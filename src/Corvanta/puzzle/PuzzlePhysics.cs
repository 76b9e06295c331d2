namespace Corvanta.Puzzle;

/// <summary>The board's contacts and queries. The puzzle moves its pieces itself, so there is no solver: after each
/// physics step every newly touching pair with a listener (<see cref="IPieceContacts"/> on a box's object or an
/// ancestor) is reported once, in creation order, and the pair is forgotten when it parts or a box stops counting.</summary>
public sealed class PuzzlePhysics : RuntimeService
{
    private readonly List<PieceCollider> _colliders = [];
    private readonly HashSet<(PieceCollider, PieceCollider)> _touching = [];
    private readonly List<PieceCollider> _boxes = [];
    private readonly List<(PieceCollider, PieceCollider)> _fresh = [];
    private static readonly Predicate<(PieceCollider, PieceCollider)> Parted = pair => !Touch(pair.Item1, pair.Item2);

    public static PuzzlePhysics Current => Runtime.Current.Get<PuzzlePhysics>();

    internal void Register(PieceCollider collider)
    {
        var index = _colliders.FindIndex(other => other.GameObject.Id > collider.GameObject.Id);
        _colliders.Insert(index < 0 ? _colliders.Count : index, collider);
    }

    internal void Unregister(PieceCollider collider)
    {
        _colliders.Remove(collider);
        _touching.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    /// <summary>The nearest box on one of the layers along the ray, within the distance.</summary>
    public PieceCollider? Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        direction = Vector3.Normalize(direction);
        PieceCollider? nearest = null;
        var best = maxDistance;
        foreach (var collider in _colliders.ToArray())
        {
            if (!collider.Counts || (layerMask & (1 << collider.Layer)) == 0) continue;
            if (RayHit(collider, origin, direction) is { } distance && distance <= best) (nearest, best) = (collider, distance);
        }

        return nearest;
    }

    /// <summary>Whether a box of one of the layers overlaps the given box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask) =>
        _colliders.Any(collider => collider.Counts && (layerMask & (1 << collider.Layer)) != 0
            && Overlap(center, halfExtents, rotation, collider.WorldCenter, collider.HalfExtents, collider.Rotation));

    /// <summary>Whether two boxes overlap now.</summary>
    public static bool Touch(PieceCollider a, PieceCollider b) =>
        a.Counts && b.Counts && Overlap(a.WorldCenter, a.HalfExtents, a.Rotation, b.WorldCenter, b.HalfExtents, b.Rotation);

    protected internal override void PhysicsStep()
    {
        // The lists are kept from step to step: a step runs every frame, and the board stands still most of the time.
        var (boxes, fresh) = (_boxes, _fresh);
        boxes.Clear();
        fresh.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.Counts) boxes.Add(collider);
        }

        _touching.RemoveWhere(Parted);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                if (a.Transform.Root == b.Transform.Root || (a.isTrigger && b.isTrigger)) continue;
                if (Listener(a) is null && Listener(b) is null) continue;
                if (_touching.Contains((a, b)) || !Touch(a, b)) continue;
                _touching.Add((a, b));
                fresh.Add((a, b));
            }
        }

        foreach (var (a, b) in fresh)
        {
            Tell(a, b);
            Tell(b, a);
        }

        boxes.Clear();
    }

    private static void Tell(PieceCollider self, PieceCollider other)
    {
        if (!self.IsAlive() || !other.IsAlive() || Listener(self) is not { } listener) return;
        try
        {
            if (other.isTrigger) listener.OnPieceTrigger(other);
            else if (!self.isTrigger) listener.OnPieceCollision(other);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"a contact of {self}");
        }
    }

    private static IPieceContacts? Listener(PieceCollider collider) => collider.Listener;

    private static float? RayHit(PieceCollider box, Vector3 origin, Vector3 direction)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(origin - box.WorldCenter, inverse);
        var way = Vector3.Transform(direction, inverse);
        var half = box.HalfExtents;
        float near = 0, far = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, h) = (local[axis], way[axis], half[axis]);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > h) return null;
                continue;
            }

            var (t1, t2) = ((-h - o) / d, (h - o) / d);
            if (t1 > t2) (t1, t2) = (t2, t1);
            (near, far) = (MathF.Max(near, t1), MathF.Min(far, t2));
            if (near > far) return null;
        }

        return near;
    }

    /// <summary>Separating-axis test of two oriented boxes; touching faces do not count.</summary>
    private static bool Overlap(Vector3 ca, Vector3 ha, Quaternion ra, Vector3 cb, Vector3 hb, Quaternion rb)
    {
        Span<Vector3> a = [ra.Rotate(Vector3.UnitX), ra.Rotate(Vector3.UnitY), ra.Rotate(Vector3.UnitZ)];
        Span<Vector3> b = [rb.Rotate(Vector3.UnitX), rb.Rotate(Vector3.UnitY), rb.Rotate(Vector3.UnitZ)];
        var between = cb - ca;
        Span<Vector3> axes = stackalloc Vector3[15];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            axes[count++] = a[i];
            axes[count++] = b[i];
            for (var j = 0; j < 3; j++) axes[count++] = Vector3.Cross(a[i], b[j]);
        }

        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-8f) continue;
            var n = Vector3.Normalize(axis);
            var reachA = ha.X * MathF.Abs(Vector3.Dot(a[0], n)) + ha.Y * MathF.Abs(Vector3.Dot(a[1], n)) + ha.Z * MathF.Abs(Vector3.Dot(a[2], n));
            var reachB = hb.X * MathF.Abs(Vector3.Dot(b[0], n)) + hb.Y * MathF.Abs(Vector3.Dot(b[1], n)) + hb.Z * MathF.Abs(Vector3.Dot(b[2], n));
            if (MathF.Abs(Vector3.Dot(between, n)) >= reachA + reachB - 1e-5f) return false;
        }

        return true;
    }
}
