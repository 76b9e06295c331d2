namespace Corvanta.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !float.IsFinite(length) || maxDistance < 0) return false;
        direction /= length;
        var inverse = Vector3.One / direction;
        var found = false;
        var nearest = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, hitTriggers, ignore)) continue;
            ref readonly var shape = ref collider.Shape;
            if (!RayTests.Crosses(shape.Bounds, origin, inverse, nearest)) continue;
            if (!RayTests.Cast(shape, origin, direction, nearest, out var distance, out var normal)) continue;

            // Equal distances go to the collider that came into play first, the same in every run.
            if (found && distance >= nearest) continue;
            (found, nearest) = (true, distance);
            hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
        }

        return found;
    }

    internal void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> results)
    {
        var length = direction.Length();
        if (length < 1e-9f || !float.IsFinite(length) || maxDistance < 0) return;
        direction /= length;
        var inverse = Vector3.One / direction;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, hitTriggers, null)) continue;
            ref readonly var shape = ref collider.Shape;
            if (!RayTests.Crosses(shape.Bounds, origin, inverse, maxDistance)) continue;
            if (RayTests.Cast(shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                results.Add(new RaycastHit(origin + direction * distance, normal, distance, collider));
            }
        }

        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance) is var order and not 0 ? order : a.Collider.Id.CompareTo(b.Collider.Id));
    }

    /// <summary>Collects (or, without a list, just looks for) the colliders that overlap a shape.</summary>
    internal bool Overlap(in WorldShape probe, int layerMask, bool hitTriggers, List<Collider>? found)
    {
        if (!probe.HasVolume) return false;
        var any = false;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, hitTriggers, null)) continue;
            ref readonly var shape = ref collider.Shape;
            if (!shape.HasVolume || !shape.Bounds.Overlaps(probe.Bounds) || !Narrowphase.Overlap(probe, shape)) continue;
            any = true;
            if (found is null) return true;
            found.Add(collider);
        }

        return any;
    }

    private bool Accepts(Collider collider, int layerMask, bool hitTriggers, Rigidbody? ignore)
    {
        if ((layerMask & (1 << collider.Layer)) == 0 || (!hitTriggers && collider.IsTrigger)) return false;
        if (ignore is null) return true;
        collider.RefreshBody(_structureVersion);
        return collider.Body != ignore;
    }
}
