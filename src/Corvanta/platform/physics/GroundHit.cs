namespace Corvanta.Platform.Physics;

/// <summary>The surface under a point, found by <see cref="Physics.Ground"/>.</summary>
/// <param name="Point">The world point on the surface straight below.</param>
/// <param name="Normal">The surface normal there (up for flat ground, tilted on ramps).</param>
/// <param name="Distance">How far below the query point the surface lies (negative when it lies above it).</param>
/// <param name="Collider">The surface's collider.</param>
/// <param name="Velocity">How fast the surface moves at that point (a moving platform's or a body's motion), m/s.</param>
public readonly record struct GroundHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider, Vector3 Velocity)
{
    /// <summary>The world height of the surface.</summary>
    public float Height => Point.Y;

    /// <summary>The slope of the surface in degrees, 0 for flat ground.</summary>
    public float SlopeAngle => MathUtil.Angle(Normal, Vector3.UnitY);
}
