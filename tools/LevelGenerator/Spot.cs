namespace Corvanta.Tools.LevelGenerator;

/// <summary>A parking spot: its centre on the ground and the heading a car faces once parked forwards. The mouth is on
/// the side the heading points away from.</summary>
public sealed record Spot(Vector3 At, float Yaw)
{
    /// <summary>A point in the spot's own frame (x to the right, z into the spot) turned into the world.</summary>
    public Vector3 Local(float x, float y, float z) => At + Vector3.Transform(new Vector3(x, y, z), Rotations.Yaw(Yaw));
}
