namespace Corvanta.Platform.Physics;

/// <summary>One point where two solid colliders touch.</summary>
/// <param name="Point">World position, halfway between the two surfaces.</param>
/// <param name="Normal">Points from the other collider towards the receiving one: the way it is pushed.</param>
/// <param name="Separation">Distance between the surfaces; negative while they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
