using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>Shapes of the interface filled with a colour per vertex by its height in the shape's box (y down here):
/// a convex outline as a fan from its middle, and a picture as a quad.</summary>
internal static class GradientFill
{
    private const int CornerSteps = 8, EllipseSteps = 48;

    /// <summary>The outline of a rectangle with rounded corners (radius 0 for square ones), clockwise on the screen.</summary>
    public static List<Vector2> RoundedBox(Rectangle box, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(box.Width, box.Height) / 2);
        var points = new List<Vector2>();
        if (radius <= 0.5f)
        {
            points.AddRange([new(box.X, box.Y), new(box.X + box.Width, box.Y), new(box.X + box.Width, box.Y + box.Height), new(box.X, box.Y + box.Height)]);
            return points;
        }

        // Corner centres from the top left, clockwise; each arc sweeps a quarter turn.
        Vector2[] centres =
        [
            new(box.X + radius, box.Y + radius), new(box.X + box.Width - radius, box.Y + radius),
            new(box.X + box.Width - radius, box.Y + box.Height - radius), new(box.X + radius, box.Y + box.Height - radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                var angle = MathF.PI * (1 + corner * 0.5f + 0.5f * step / CornerSteps);
                points.Add(centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        }

        return points;
    }

    /// <summary>The outline of the ellipse inside a box.</summary>
    public static List<Vector2> Ellipse(Rectangle box)
    {
        var (centre, half) = (new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), new Vector2(box.Width / 2, box.Height / 2));
        var points = new List<Vector2>(EllipseSteps);
        for (var i = 0; i < EllipseSteps; i++)
        {
            var angle = 2 * MathF.PI * i / EllipseSteps;
            points.Add(centre + new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y));
        }

        return points;
    }

    /// <summary>Fills a convex outline, each vertex coloured by its height in the box (0 at its bottom, 1 at its top).</summary>
    public static void Fan(IReadOnlyList<Vector2> outline, Rectangle box, Func<float, Raylib_cs.Color> colorAt)
    {
        if (outline.Count < 3) return;
        var centre = Vector2.Zero;
        foreach (var point in outline) centre += point;
        centre /= outline.Count;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);

            // Raylib's 2D batch wants counter-clockwise triangles on screen; the outlines run clockwise.
            Point(centre, box, colorAt);
            Point(b, box, colorAt);
            Point(a, box, colorAt);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A part of a texture over a box, its top and bottom edges in their own colours.</summary>
    public static void Picture(Texture2D texture, Rectangle source, Rectangle box, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        var (u0, v0) = (source.X / texture.Width, source.Y / texture.Height);
        var (u1, v1) = ((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Corner(box.X, box.Y, u0, v0, top);
        Corner(box.X, box.Y + box.Height, u0, v1, bottom);
        Corner(box.X + box.Width, box.Y + box.Height, u1, v1, bottom);
        Corner(box.X + box.Width, box.Y, u1, v0, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, float u, float v, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private static void Point(Vector2 at, Rectangle box, Func<float, Raylib_cs.Color> colorAt)
    {
        var color = colorAt(box.Height > 0 ? (box.Y + box.Height - at.Y) / box.Height : 0);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
