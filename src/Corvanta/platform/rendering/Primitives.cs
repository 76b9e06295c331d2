/*
 * Builds each shape around the origin in a fresh MeshBuilder, so calls share no state. Box,
 * Cylinder, Plane and Quad leave the geometry to one builder call. Sphere adds its own vertices
 * ring by ring, then indexes them in that same order.
 */
namespace Corvanta.Platform.Rendering;

/// <summary>Makers of the built-in shapes at any size.</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.Box(-size / 2, size / 2);
        return builder.Build("Cube");
    }

    /// <summary>A cylinder along y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments)
    {
        var builder = new MeshBuilder();
        builder.Tube(Vector3.UnitY, Vector3.UnitZ, radius, -height / 2, height / 2, Math.Max(3, segments), caps: true);
        return builder.Build("Cylinder");
    }

    public static Mesh Sphere(float radius, int rings, int segments)
    {
        // With fewer than 2 rings or 3 segments the surface would enclose no volume, so smaller
        // counts are raised.
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            // The last column repeats the first one's positions with u = 1 instead of 0, so the
            // texture does not run backwards across the seam.
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = 2 * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
                builder.Vertex(normal * radius, normal, new Vector2((float)segment / segments, 1 - (float)ring / rings));
            }
        }

        // With 4 segments the stride is 5, so ring 1, segment 2 gives top 7 and bottom 12.
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var (top, bottom) = (ring * stride + segment, (ring + 1) * stride + segment);
                // At either pole a ring's vertices coincide, so one triangle of each pair there
                // has no area.
                builder.Indices(bottom + 1, top + 1, top);
                builder.Indices(bottom + 1, top, bottom);
            }
        }

        return builder.Build("Sphere");
    }

    /// <summary>A rectangle in the xz plane facing up.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var builder = new MeshBuilder();
        builder.Face(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, width / 2, depth / 2);
        return builder.Build("Plane");
    }

    /// <summary>A rectangle in the xy plane facing -z.</summary>
    public static Mesh Quad(float width, float height)
    {
        var builder = new MeshBuilder();
        builder.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, width / 2, height / 2);
        return builder.Build("Quad");
    }
}
