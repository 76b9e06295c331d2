namespace Corvanta.Platform.Tweening;

/// <summary>A pose of an animated object at a time of its clip, in its parent's space.</summary>
public readonly record struct Keyframe(float Time, Vector3 LocalPosition, Quaternion LocalRotation);
