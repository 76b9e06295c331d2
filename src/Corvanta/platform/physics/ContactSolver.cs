/*
 * Turns one step's contact manifolds into impulses that change the bodies' velocities. Clear
 * empties the lists, Add turns each manifold into a constraint with points and target speeds, and
 * Solve applies starting impulses and then sweeps over all points repeatedly. Solve ends by
 * storing the impulses under each pair's key for the next step's Add, in caches that Clear leaves
 * alone. Targets come from the velocities seen in Add, so add every manifold before calling Solve.
 */
namespace Corvanta.Platform.Physics;

/// <summary>Sequential impulses over the contact points of a step: non-penetration with a gentle push-out, restitution
/// above a threshold speed, and Coulomb friction. Bodies on the fixed side (static, kinematic) keep their motion.</summary>
internal sealed class ContactSolver
{
    public const int Iterations = 10;

    private const float PushOut = 0.2f;
    /// <summary>
    /// Overlap up to this depth gets no push-out, so resting contacts are not forced apart and
    /// lost.
    /// </summary>
    private const float Slop = 0.005f;
    private const float MaxPushOutSpeed = 5;
    private const float BounceThreshold = 1;

    /// <summary>How near a contact point must come to last step's to take over its impulses, in the body's own frame.</summary>
    private const float MatchDistance = 0.05f;

    private Dictionary<ulong, Cached> _previous = [];
    private Dictionary<ulong, Cached> _current = [];
    private Constraint[] _constraints = new Constraint[64];
    private Point[] _points = new Point[256];
    private int _constraintCount;
    private int _pointCount;

    public void Clear() => _constraintCount = _pointCount = 0;

    /// <summary>Adds a manifold whose normal points from a to b.</summary>
    public void Add(ulong key, Collider a, Collider b, in Manifold manifold, float dt)
    {
        // Null marks a side that impulses cannot move. Its motion still counts through
        // SurfaceVelocity below, so a moving kinematic body drags along what rests on it.
        var bodyA = a.Body is { IsKinematic: false } da ? da : null;
        var bodyB = b.Body is { IsKinematic: false } db ? db : null;
        if (bodyA is null && bodyB is null) return;
        // Both arrays grow before refs into them are taken; a resize afterwards would leave the
        // refs writing to the old array.
        if (_constraintCount == _constraints.Length) Array.Resize(ref _constraints, _constraints.Length * 2);
        if (_pointCount + manifold.Count > _points.Length) Array.Resize(ref _points, _points.Length * 2);

        var normal = manifold.Normal;
        var friction = (a.Friction + b.Friction) * 0.5f;
        var bounce = MathF.Max(a.Bounciness, b.Bounciness);
        var (t1, t2) = Tangents(normal);
        ref var constraint = ref _constraints[_constraintCount++];
        constraint = new Constraint { Key = key, A = bodyA, B = bodyB, Normal = normal, T1 = t1, T2 = t2, Friction = MathF.Max(0, friction), First = _pointCount, Count = manifold.Count };

        // Contacts that last from step to step start from last step's impulses, so resting things stay put.
        var reference = bodyA ?? bodyB!;
        var toLocal = Quaternion.Conjugate(reference.StepRotation);
        // A dot above 0.95 means the normal turned by less than about 18 degrees. If a and b swap
        // places the normal flips, and the old impulses, which hold for one order only, are
        // dropped.
        var hasCache = _previous.TryGetValue(key, out var cached) && Vector3.Dot(cached.Normal, normal) > 0.95f;

        for (var i = 0; i < manifold.Count; i++)
        {
            var position = manifold.Points[i];
            var separation = manifold.Separations[i];
            ref var point = ref _points[_pointCount++];
            point = default;
            if (bodyA is not null) point.OffsetA = position - bodyA.CenterWorld;
            else point.FixedA = a.SurfaceVelocity(position);
            if (bodyB is not null) point.OffsetB = position - bodyB.CenterWorld;
            else point.FixedB = b.SurfaceVelocity(position);

            point.NormalMass = Inverse(MassAlong(constraint, point, normal));
            point.TangentMass1 = Inverse(MassAlong(constraint, point, t1));
            point.TangentMass2 = Inverse(MassAlong(constraint, point, t2));

            // A gap gives a negative target, the closing speed that just uses it up in this step:
            // 0.01 over 0.02 s is -0.5. Overlap gives a positive one: 0.025 deep leaves 0.02
            // beyond Slop, and a fifth of that over 0.02 s is 0.2. Needs dt above zero.
            var target = separation > 0
                ? -separation / dt
                : MathF.Min(PushOut * MathF.Max(0, -separation - Slop) / dt, MaxPushOutSpeed);
            var approach = Vector3.Dot(RelativeVelocity(constraint, point), normal);
            // Negative approach means closing. At -4 with a bounce of 0.5 the target becomes 2,
            // unless the push-out already asks for more.
            if (bounce > 0 && approach < -BounceThreshold) target = MathF.Max(target, -bounce * approach);
            point.Target = target;

            // Kept in the reference body's frame, so a point still matches after the body has
            // moved or turned.
            point.Local = Vector3.Transform(position - reference.CenterWorld, toLocal);
            for (var j = 0; hasCache && j < cached.Count; j++)
            {
                if (Vector3.DistanceSquared(cached.Points[j], point.Local) > MatchDistance * MatchDistance) continue;
                // Friction is kept as a world vector, so a change of tangent axes between steps cannot turn it round.
                var kept = cached.Friction[j];
                (point.NormalImpulse, point.TangentImpulse1, point.TangentImpulse2) = (cached.Normal1[j], Vector3.Dot(kept, t1), Vector3.Dot(kept, t2));
                constraint.Warm = true;
                break;
            }
        }
    }

    public void Solve()
    {
        // A new touch starts with one impulse at the middle of its manifold, shared out evenly: a flat hit stops the
        // body without the first point taking the whole blow and setting it spinning, which point-by-point passes are
        // slow to undo. A lasting touch starts from last step's impulses instead.
        for (var c = 0; c < _constraintCount; c++)
        {
            ref var constraint = ref _constraints[c];
            if (!constraint.Warm)
            {
                SolveMiddle(ref constraint);
                continue;
            }

            // Add only loaded these impulses; they must act on the bodies here, since SolvePoint
            // treats them as already applied.
            for (var p = constraint.First; p < constraint.First + constraint.Count; p++)
            {
                ref readonly var point = ref _points[p];
                Apply(constraint, point, constraint.Normal * point.NormalImpulse + constraint.T1 * point.TangentImpulse1 + constraint.T2 * point.TangentImpulse2);
            }
        }
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            for (var c = 0; c < _constraintCount; c++)
            {
                ref var constraint = ref _constraints[c];
                for (var p = constraint.First; p < constraint.First + constraint.Count; p++) SolvePoint(ref constraint, ref _points[p]);
            }
        }

        Remember();
    }

    /// <summary>
    /// Saves the final impulses for the next Add. After the swap _previous holds just this step's
    /// contacts, so a pair that misses one step starts cold.
    /// </summary>
    private void Remember()
    {
        for (var c = 0; c < _constraintCount; c++)
        {
            ref readonly var constraint = ref _constraints[c];
            var cached = new Cached { Normal = constraint.Normal, Count = constraint.Count };
            for (var i = 0; i < constraint.Count; i++)
            {
                ref readonly var point = ref _points[constraint.First + i];
                cached.Points[i] = point.Local;
                cached.Normal1[i] = point.NormalImpulse;
                cached.Friction[i] = constraint.T1 * point.TangentImpulse1 + constraint.T2 * point.TangentImpulse2;
            }

            _current[constraint.Key] = cached;
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private void SolveMiddle(ref Constraint constraint)
    {
        // A single point has nothing to share out, so the passes build its impulse up from zero.
        if (constraint.Count < 2) return;
        var points = _points.AsSpan(constraint.First, constraint.Count);
        var middle = new Point();
        var target = 0f;
        foreach (ref readonly var point in points)
        {
            middle.OffsetA += point.OffsetA;
            middle.OffsetB += point.OffsetB;
            middle.FixedA += point.FixedA;
            middle.FixedB += point.FixedB;
            target += point.Target;
        }

        var share = 1f / constraint.Count;
        (middle.OffsetA, middle.OffsetB, middle.FixedA, middle.FixedB) = (middle.OffsetA * share, middle.OffsetB * share, middle.FixedA * share, middle.FixedB * share);
        var mass = Inverse(MassAlong(constraint, middle, constraint.Normal));
        var impulse = MathF.Max(0, (target * share - Vector3.Dot(RelativeVelocity(constraint, middle), constraint.Normal)) * mass);
        if (impulse == 0) return;
        Apply(constraint, middle, constraint.Normal * impulse);
        // Equal shares at the points push and turn a body just as the whole does at their average,
        // so the stored impulses agree with what was applied.
        foreach (ref var point in points) point.NormalImpulse = impulse * share;
    }

    private static void SolvePoint(ref Constraint constraint, ref Point point)
    {
        // Friction is limited by the normal impulse gathered so far, so it is zero while that is
        // zero. The total is clamped and only the change applied: with friction 0.6 and a normal
        // impulse of 10 the limit is 6, so going from 5 towards 8 applies 1.
        var limit = constraint.Friction * point.NormalImpulse;
        var relative = RelativeVelocity(constraint, point);
        var impulse = Math.Clamp(point.TangentImpulse1 - Vector3.Dot(relative, constraint.T1) * point.TangentMass1, -limit, limit);
        Apply(constraint, point, constraint.T1 * (impulse - point.TangentImpulse1));
        point.TangentImpulse1 = impulse;

        relative = RelativeVelocity(constraint, point);
        impulse = Math.Clamp(point.TangentImpulse2 - Vector3.Dot(relative, constraint.T2) * point.TangentMass2, -limit, limit);
        Apply(constraint, point, constraint.T2 * (impulse - point.TangentImpulse2));
        point.TangentImpulse2 = impulse;

        relative = RelativeVelocity(constraint, point);
        // Solved after friction so that non-penetration has the last word. The total stays at or
        // above zero, as contacts push and never pull, but one change may be negative and take
        // back earlier excess.
        var normal = MathF.Max(0, point.NormalImpulse + (point.Target - Vector3.Dot(relative, constraint.Normal)) * point.NormalMass);
        Apply(constraint, point, constraint.Normal * (normal - point.NormalImpulse));
        point.NormalImpulse = normal;
    }

    /// <summary>B's velocity minus A's at the point.</summary>
    private static Vector3 RelativeVelocity(in Constraint constraint, in Point point) =>
        (constraint.B?.VelocityAt(point.OffsetB) ?? point.FixedB) - (constraint.A?.VelocityAt(point.OffsetA) ?? point.FixedA);

    private static void Apply(in Constraint constraint, in Point point, Vector3 impulse)
    {
        constraint.A?.ApplyImpulse(-impulse, point.OffsetA);
        constraint.B?.ApplyImpulse(impulse, point.OffsetB);
    }

    private static float MassAlong(in Constraint constraint, in Point point, Vector3 direction) =>
        (constraint.A?.InverseMassAlong(point.OffsetA, direction) ?? 0) + (constraint.B?.InverseMassAlong(point.OffsetB, direction) ?? 0);

    /// <summary>
    /// Zero, when nothing can move along the direction, makes the point take no impulse instead of
    /// dividing by zero.
    /// </summary>
    private static float Inverse(float value) => value > 1e-12f ? 1 / value : 0;

    private static (Vector3, Vector3) Tangents(Vector3 normal)
    {
        // Picks the form that cannot vanish: with X at most 0.57 in size, a unit normal still has
        // Y² + Z² above 0.67. The normal (0, 1, 0) gives (0, 0, -1) and then (-1, 0, 0).
        var t1 = MathF.Abs(normal.X) > 0.57f ? new Vector3(normal.Y, -normal.X, 0) : new Vector3(0, normal.Z, -normal.Y);
        t1 = Vector3.Normalize(t1);
        return (t1, Vector3.Cross(normal, t1));
    }

    private struct Constraint
    {
        public ulong Key;
        public bool Warm;
        public Rigidbody? A, B;
        public Vector3 Normal, T1, T2;
        public float Friction;
        public int First, Count;
    }

    private struct Point
    {
        /// <summary>
        /// A side with a movable body uses its offset from the centre; a fixed side uses its
        /// velocity, measured once in Add and held through the passes.
        /// </summary>
        public Vector3 OffsetA, OffsetB, FixedA, FixedB, Local;
        public float NormalMass, TangentMass1, TangentMass2, Target;
        public float NormalImpulse, TangentImpulse1, TangentImpulse2;
    }

    private struct Cached
    {
        public Vector3 Normal;
        public int Count;
        public Manifold.PointSet Points, Friction;
        public Manifold.SeparationSet Normal1;
    }
}
