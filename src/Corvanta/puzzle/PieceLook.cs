namespace Corvanta.Puzzle;

/// <summary>A piece body's per-object shader values: the added shine "_Albedo" and the grey "_GrayscaleIntensity".</summary>
public sealed class PieceLook : Component
{
    public Vector4 albedo;
    public float grayscaleIntensity;

    /// <summary>The body's own colour, before shine and grey.</summary>
    public Color color = Color.White;
}
