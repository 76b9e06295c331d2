using Corvanta.Platform.Ui;

namespace Corvanta.Cars;

/// <summary>An interface mesh effect that shades an element from its bottom colour at the lowest vertex to its top
/// colour at the highest, in whole 8-bit steps per channel as the element's colours are stored.</summary>
public sealed class Gradient1 : Behaviour
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    /// <summary>Recolours the rebuilt mesh while the effect is active; positions and the rest stay as they are. A flat
    /// mesh (every vertex at one height) takes the bottom colour.</summary>
    public void ModifyMesh(IList<UiVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Count == 0) return;
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var vertex in vertices) (bottom, top) = (MathF.Min(bottom, vertex.Position.Y), MathF.Max(top, vertex.Position.Y));
        var height = top - bottom;
        for (var i = 0; i < vertices.Count; i++)
        {
            var t = height > 0 ? (vertices[i].Position.Y - bottom) / height : 0;
            vertices[i] = vertices[i] with { Color = Blend32(bottomColor, topColor, t) };
        }
    }

    private static Color Blend32(Color from, Color to, float t)
    {
        static float Channel(float a, float b, float t) => MathF.Round(Math.Clamp(a + (b - a) * t, 0, 1) * 255) / 255;
        return new Color(Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));
    }
}
