namespace Corvanta.Platform.Rendering;

/// <summary>A picture that a camera draws into each frame (mirrors, proximity views) and an interface image shows.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>The last frame a camera drew into it; 0 before the first. Headless runs never draw.</summary>
    public long DrawnFrame { get; set; }
}
