namespace Corvanta.Platform.Rendering;

/// <summary>Everything about a material the lit shader reads besides its colour: materials with the same look can be
/// drawn as one mesh with their colours in the vertices.</summary>
internal readonly record struct SurfaceLook(Texture? Texture, Vector2 Scale, Vector2 Offset, Color Emission, bool Unlit, bool Transparent)
{
    public SurfaceLook(Material material)
        : this(material.MainTexture, material.MainTextureScale, material.MainTextureOffset, material.EmissionColor, material.Unlit,
            material.Transparent)
    {
    }
}
