namespace Corvanta.Platform.Physics;

/// <summary>Sort and sweep along x: colliders stay sorted by the low end of their boxes from step to step, so the
/// insertion sort has little to do, and only boxes that overlap on every axis reach the narrow phase.</summary>
internal sealed class Broadphase
{
    private const float Margin = 0.02f;

    private Entry[] _entries = new Entry[128];
    private int _count;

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
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            var collider = entry.Collider;
            var box = collider.Shape.Bounds;
            var body = collider.Body;
            entry.HasBody = body is not null;
            if (body is { IsKinematic: false }) box = box.Grown(Margin + body.Velocity.Length() * dt);
            entry.Box = box;
        }

        for (var i = 1; i < _count; i++)
        {
            var item = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Box.Min.X > item.Box.Min.X)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = item;
        }
    }

    public void FindPairs(PhysicsWorld world, float dt)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var first = ref _entries[i];
            var maxX = first.Box.Max.X;
            for (var j = i + 1; j < _count; j++)
            {
                ref readonly var second = ref _entries[j];
                if (second.Box.Min.X > maxX) break;

                // Scenery never meets scenery.
                if (!first.HasBody && !second.HasBody) continue;
                if (first.Box.Min.Y > second.Box.Max.Y || first.Box.Max.Y < second.Box.Min.Y) continue;
                if (first.Box.Min.Z > second.Box.Max.Z || first.Box.Max.Z < second.Box.Min.Z) continue;
                world.Consider(first.Collider, second.Collider, dt);
            }
        }
    }

    private struct Entry
    {
        public Collider Collider;
        public Aabb Box;
        public bool HasBody;
    }
}
