using Corvanta.Platform.Rendering;

namespace Corvanta.Puzzle;

/// <summary>A piece body's per-object shader values, the added shine "_Albedo" and the grey "_GrayscaleIntensity",
/// applied to the body's renderers once per frame.</summary>
public sealed class PieceLook : Behaviour
{
    public Vector4 albedo;
    public float grayscaleIntensity;

    /// <summary>The body's own colour, before shine and grey.</summary>
    public Color color = Color.White;

    public List<MeshRenderer> renderers = [];

    private (Vector4, float, Color)? _shown;

    protected override void LateUpdate()
    {
        if (_shown == (albedo, grayscaleIntensity, color)) return;
        _shown = (albedo, grayscaleIntensity, color);
        var grey = (color.R * 0.3f + color.G * 0.59f + color.B * 0.11f) * 0.8f;
        var g = Math.Clamp(grayscaleIntensity, 0, 1);
        var shown = new Color(
            Math.Min(1, color.R + (grey - color.R) * g + albedo.X),
            Math.Min(1, color.G + (grey - color.G) * g + albedo.Y),
            Math.Min(1, color.B + (grey - color.B) * g + albedo.Z));
        foreach (var each in renderers) each.Material.Color = shown;
    }
}
