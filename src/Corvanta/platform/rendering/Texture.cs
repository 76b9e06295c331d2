namespace Corvanta.Platform.Rendering;

/// <summary>A picture a material or an interface image (a raw image) can show.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "Texture";

    public abstract int Width { get; }

    public abstract int Height { get; }

    public override string ToString() => $"{GetType().Name} \"{Name}\" {Width}x{Height}";
}
