/*
 * Selects the shape that MeshRenderer.CreatePrimitive passes to Mesh.Of.
 */
namespace Corvanta.Platform.Rendering;

/// <summary>The built-in shapes.</summary>
public enum PrimitiveType
{
    Cube,
    Cylinder,
    Sphere,
    Plane,
    Quad,
}
