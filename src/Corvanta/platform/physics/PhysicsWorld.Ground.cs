namespace Corvanta.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Bounds this close to the probes' box still make a candidate: the per-probe ray test decides, so a wider net only
    // costs a test, while a narrower one would lose a hit.
    private const float GroundMargin = 0.01f;

    private readonly List<Collider> _groundCandidates = [];

    /// <summary><see cref="Physics.Ground"/> for several points at once (a car's wheels, every step): one walk of the
    /// query index gathers the colliders near any of the probes, then each probe's ray is tested against those
    /// alone. Each answer is the one <see cref="Physics.Ground"/> gives for its point with the same arguments.</summary>
    internal void Ground(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> maxDistances, int layerMask, Rigidbody? ignore,
        Span<GroundHit> hits, Span<bool> found, float lift = Physics.GroundProbeLift)
    {
        lift = MathF.Max(0, lift);
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var i = 0; i < points.Length; i++)
        {
            found[i] = false;
            hits[i] = default;
            if (!(maxDistances[i] + lift >= 0)) continue;
            var start = points[i] + Vector3.UnitY * lift;
            min = Vector3.Min(min, start - Vector3.UnitY * (maxDistances[i] + lift));
            max = Vector3.Max(max, start);
        }

        // A probe at a point that is not finite is left to the one-by-one search, which knows what to make of it.
        if (!float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z))
        {
            for (var i = 0; i < points.Length; i++) found[i] = Physics.Ground(points[i], out hits[i], maxDistances[i], layerMask, ignore, lift);
            return;
        }

        var near = new GroundCandidates
        {
            World = this, Min = min - new Vector3(GroundMargin), Max = max + new Vector3(GroundMargin), LayerMask = layerMask,
            Ignore = ignore, Found = _groundCandidates,
        };
        _groundCandidates.Clear();
        _queries.Visit(near.Min.X, near.Max.X, ref near);
        // One ray straight down, aimed afresh at each probe: the candidates passed the layer and body test already.
        var ray = Ray.Down(this, layerMask, ignore);
        for (var i = 0; i < points.Length; i++)
        {
            if (!ray.Aim(points[i] + Vector3.UnitY * lift, maxDistances[i] + lift)) continue;
            foreach (var collider in _groundCandidates) ray.VisitAccepted(collider);
            if (ray.Nearest is not { } nearest) continue;
            hits[i] = new GroundHit(nearest.Point, nearest.Normal, nearest.Distance - lift, nearest.Collider,
                nearest.Collider.SurfaceVelocity(nearest.Point));
            found[i] = true;
        }

        _groundCandidates.Clear();
    }

    /// <summary>The solid colliders on the mask's layers, other than the ignored body's, whose bounds may meet a box.
    /// Bounds that cannot be compared (not finite) are kept for the ray test to judge.</summary>
    private struct GroundCandidates : IQueryVisitor
    {
        public PhysicsWorld World;
        public Vector3 Min, Max;
        public int LayerMask;
        public Rigidbody? Ignore;
        public List<Collider> Found;

        public bool Visit(Collider collider)
        {
            ref readonly var bounds = ref collider.Shape.Bounds;
            var apart = bounds.Max.X < Min.X || bounds.Min.X > Max.X || bounds.Max.Y < Min.Y || bounds.Min.Y > Max.Y
                || bounds.Max.Z < Min.Z || bounds.Min.Z > Max.Z;
            if (!apart && World.Accepts(collider, LayerMask, false, Ignore)) Found.Add(collider);
            return true;
        }
    }
}
