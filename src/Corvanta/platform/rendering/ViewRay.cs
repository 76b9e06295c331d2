namespace Corvanta.Platform.Rendering;

/// <summary>A half-line from a camera into the world; the direction has length 1.</summary>
public readonly record struct ViewRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
