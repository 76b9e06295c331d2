namespace Corvanta.Scenes;

/// <summary>Where a car starts: a position and a heading in degrees about the vertical.</summary>
public readonly record struct SpawnPose(Vector3 Position, float Yaw);
