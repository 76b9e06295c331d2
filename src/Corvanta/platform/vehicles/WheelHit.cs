using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Vehicles;

/// <summary>Where a wheel touched the ground at the last physics step.</summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, float Force, float ForwardSlip, float SidewaysSlip,
    Collider Collider);
