namespace Corvanta.Platform.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override BoundingBox Bounds => Mesh is null
        ? new BoundingBox(Transform.Position, Transform.Position)
        : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>Gives an object a mesh renderer with that mesh and material.</summary>
    public static MeshRenderer Attach(GameObject target, Mesh mesh, Material? material) =>
        target.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });

    /// <summary>Creates an object showing a built-in shape.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type, string name, Material? material, Transform? parent = null)
    {
        var shape = new GameObject(name, parent);
        Attach(shape, Mesh.Of(type), material);
        return shape;
    }
}
