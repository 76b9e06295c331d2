namespace Corvanta.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore)
    {
        hit = default;
        if (!Ray.TryMake(this, origin, direction, maxDistance, layerMask, hitTriggers, ignore, null, out var ray)) return false;
        _queries.Visit(ray.MinX, ray.MaxX, ref ray);
        if (ray.Nearest is not { } nearest) return false;
        hit = nearest;
        return true;
    }

    internal void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> results)
    {
        if (!Ray.TryMake(this, origin, direction, maxDistance, layerMask, hitTriggers, null, results, out var ray)) return;
        _queries.Visit(ray.MinX, ray.MaxX, ref ray);
        results.Sort(ByDistance);
    }

    /// <summary>Collects (or, without a list, just looks for) the colliders that overlap a shape, in the order they came
    /// into play.</summary>
    internal bool Overlap(in WorldShape probe, int layerMask, bool hitTriggers, List<Collider>? found)
    {
        if (!probe.HasVolume) return false;
        var overlap = new OverlapSearch { World = this, Probe = probe, LayerMask = layerMask, HitTriggers = hitTriggers, Found = found };
        _queries.Visit(probe.Bounds.Min.X, probe.Bounds.Max.X, ref overlap);
        found?.Sort(ByArrival);
        return overlap.Any;
    }

    private bool Accepts(Collider collider, int layerMask, bool hitTriggers, Rigidbody? ignore)
    {
        if ((layerMask & (1 << collider.Layer)) == 0 || (!hitTriggers && collider.IsTrigger)) return false;
        if (ignore is null) return true;
        collider.RefreshBody(_structureVersion);
        return collider.Body != ignore;
    }

    private struct Ray : IQueryVisitor
    {
        public PhysicsWorld World;
        public Vector3 Origin, Direction, Inverse;
        public float MaxDistance, MinX, MaxX;
        public int LayerMask;
        public bool HitTriggers;
        public Rigidbody? Ignore;
        public List<RaycastHit>? All;
        public RaycastHit? Nearest;

        public static bool TryMake(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
            bool hitTriggers, Rigidbody? ignore, List<RaycastHit>? all, out Ray ray)
        {
            ray = default;
            var length = direction.Length();
            if (length < 1e-9f || !float.IsFinite(length) || !(maxDistance >= 0)) return false;
            direction /= length;
            var end = origin.X + direction.X * maxDistance;
            ray = new Ray
            {
                World = world, Origin = origin, Direction = direction, Inverse = Vector3.One / direction, MaxDistance = maxDistance,
                MinX = float.IsNaN(end) ? origin.X : MathF.Min(origin.X, end), MaxX = float.IsNaN(end) ? origin.X : MathF.Max(origin.X, end),
                LayerMask = layerMask, HitTriggers = hitTriggers, Ignore = ignore, All = all,
            };
            return true;
        }

        /// <summary>A ray straight down, as <see cref="TryMake"/> makes it, for <see cref="Aim"/> to place.</summary>
        public static Ray Down(PhysicsWorld world, int layerMask, Rigidbody? ignore)
        {
            var direction = -Vector3.UnitY;
            direction /= direction.Length();
            return new Ray
            {
                World = world, Direction = direction, Inverse = Vector3.One / direction, LayerMask = layerMask, Ignore = ignore,
            };
        }

        /// <summary>Starts the ray afresh at an origin with a reach; false for a reach that is not a distance, which
        /// <see cref="TryMake"/> refuses too. The x range is left alone: the caller offers the colliders itself.</summary>
        public bool Aim(Vector3 origin, float maxDistance)
        {
            Nearest = null;
            if (!(maxDistance >= 0)) return false;
            (Origin, MaxDistance) = (origin, maxDistance);
            return true;
        }

        public bool Visit(Collider collider) => Test(collider, accepted: false);

        /// <summary><see cref="Visit"/> for a collider already known to pass the layer, trigger and body test.</summary>
        public void VisitAccepted(Collider collider) => Test(collider, accepted: true);

        private bool Test(Collider collider, bool accepted)
        {
            // The box test first: it turns most colliders away for the least work.
            ref readonly var shape = ref collider.Shape;
            var reach = All is null && Nearest is { } best ? best.Distance : MaxDistance;
            if (!RayTests.Crosses(shape.Bounds, Origin, Inverse, reach)) return true;
            if (!accepted && !World.Accepts(collider, LayerMask, HitTriggers, Ignore)) return true;
            if (!RayTests.Cast(shape, Origin, Direction, reach, out var distance, out var normal)) return true;
            var hit = new RaycastHit(Origin + Direction * distance, normal, distance, collider);
            if (All is not null) All.Add(hit);

            // Equal distances go to the collider that came into play first, the same in every run.
            else if (Nearest is not { } current || distance < current.Distance || (distance == current.Distance && collider.Id < current.Collider.Id)) Nearest = hit;
            return true;
        }
    }

    private struct OverlapSearch : IQueryVisitor
    {
        public PhysicsWorld World;
        public WorldShape Probe;
        public int LayerMask;
        public bool HitTriggers;
        public List<Collider>? Found;
        public bool Any;

        public bool Visit(Collider collider)
        {
            ref readonly var shape = ref collider.Shape;
            if (!shape.Bounds.Overlaps(Probe.Bounds) || !shape.HasVolume || !World.Accepts(collider, LayerMask, HitTriggers, null)) return true;
            if (!Narrowphase.Overlap(Probe, shape)) return true;
            Any = true;
            Found?.Add(collider);
            return Found is not null;
        }
    }

    // Delegates made once: a sort handed a comparer object makes a new delegate from it on every query.
    private static readonly Comparison<RaycastHit> ByDistance =
        static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id);

    private static readonly Comparison<Collider> ByArrival = static (a, b) => a.Id.CompareTo(b.Id);
}
