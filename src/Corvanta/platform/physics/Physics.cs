namespace Corvanta.Platform.Physics;

/// <summary>Scene queries and settings of the run's physics (see <see cref="PhysicsWorld"/>). Layer masks have bit n
/// set for layer n. Rays that start inside a collider do not hit it.</summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>How far above the query point <see cref="Ground"/> starts looking, so a wheel sunk into a slope still
    /// finds its surface.</summary>
    public const float GroundProbeLift = 0.5f;

    /// <summary>The run's physics.</summary>
    public static PhysicsWorld World => Runtime.Current.Get<PhysicsWorld>();

    /// <inheritdoc cref="PhysicsWorld.Gravity"/>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The mask of one layer.</summary>
    public static int LayerMask(int layer) => 1 << layer;

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int first, int second, bool ignore = true) => World.IgnoreLayerCollision(first, second, ignore);

    /// <inheritdoc cref="PhysicsWorld.GetIgnoreLayerCollision"/>
    public static bool GetIgnoreLayerCollision(int first, int second) => World.GetIgnoreLayerCollision(first, second);

    /// <summary>The nearest collider along a ray within the distance, on the mask's layers; triggers only when asked,
    /// and never the colliders of the ignored body.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true, Rigidbody? ignore = null) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, ignore);

    /// <summary>Whether the ray hits anything; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool, Rigidbody?)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers, null);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        var hits = new List<RaycastHit>();
        World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, hits);
        return [.. hits];
    }

    /// <summary>Like <see cref="RaycastAll"/> into a caller's list (cleared first), allocating nothing once it is big enough.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, results);
        return results.Count;
    }

    /// <summary>The colliders that overlap an oriented box (given by half its size), in the order they came into play.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        World.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, hitTriggers, found);
        return [.. found];
    }

    /// <summary>Whether any collider overlaps the oriented box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, hitTriggers, null);

    /// <summary>The colliders that overlap a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        World.Overlap(WorldShape.Sphere(center, radius), layerMask, hitTriggers, found);
        return [.. found];
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Overlap(WorldShape.Sphere(center, radius), layerMask, hitTriggers, null);

    /// <summary>The other colliders that overlap a collider's volume as it stands now (its own body's included).</summary>
    public static Collider[] OverlapCollider(Collider collider, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        World.Overlap(collider.Shape, layerMask, hitTriggers, found);
        found.Remove(collider);
        return [.. found];
    }

    /// <summary>The solid surface straight below a point (ramps, slopes, platforms and other bodies included, triggers
    /// and the ignored body's colliders left out), searched from lift metres above it (by default
    /// <see cref="GroundProbeLift"/>) down to maxDistance below it. The hit carries the surface's own velocity, so a car
    /// can ride a moving platform.</summary>
    public static bool Ground(Vector3 point, out GroundHit hit, float maxDistance = 50, int layerMask = AllLayers, Rigidbody? ignore = null,
        float lift = GroundProbeLift)
    {
        lift = MathF.Max(0, lift);
        var start = point + Vector3.UnitY * lift;
        if (!World.Raycast(start, -Vector3.UnitY, out var ray, maxDistance + lift, layerMask, false, ignore))
        {
            hit = default;
            return false;
        }

        hit = new GroundHit(ray.Point, ray.Normal, ray.Distance - lift, ray.Collider, ray.Collider.SurfaceVelocity(ray.Point));
        return true;
    }
}
