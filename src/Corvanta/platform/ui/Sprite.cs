namespace Corvanta.Platform.Ui;

/// <summary>What an <see cref="Image"/> shows: a generated shape or a PNG file in the content folder. Sprites are
/// immutable and may be shared by any number of images.</summary>
public sealed class Sprite
{
    /// <summary>The icon names the window knows how to draw.</summary>
    public static readonly IReadOnlyList<string> IconNames =
    [
        "arrow-left", "arrow-right", "arrow-up", "arrow-down", "play", "pause", "close", "check", "home", "restart",
        "settings", "lock", "coin", "star", "camera", "music", "sound", "mute", "car", "steering", "gas", "brake",
        "nitrous", "gear", "plus", "minus", "cart", "gift", "info", "hand",
        "handbrake", "shifter", "cone", "chick", "policeman", "discoman",
    ];

    private Vector2? _size;

    private Sprite(string name, SpriteShape shape, string icon = "", string path = "", float cornerRadius = 0, Vector2? size = null)
    {
        (Name, Shape, Icon, Path, CornerRadius, _size) = (name, shape, icon, path, cornerRadius, size);
    }

    /// <summary>A plain filled rectangle.</summary>
    public static Sprite Rectangle { get; } = new("Rectangle", SpriteShape.Rectangle);

    /// <summary>A filled circle.</summary>
    public static Sprite Circle { get; } = new("Circle", SpriteShape.Circle, size: new Vector2(64, 64));

    /// <summary>A circle's outline.</summary>
    public static Sprite Ring { get; } = new("Ring", SpriteShape.Ring, size: new Vector2(64, 64));

    /// <summary>The sprite's name, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>What kind of picture it is.</summary>
    public SpriteShape Shape { get; }

    /// <summary>For <see cref="SpriteShape.Icon"/>: one of <see cref="IconNames"/>.</summary>
    public string Icon { get; }

    /// <summary>For <see cref="SpriteShape.File"/>: the PNG's path relative to the content folder.</summary>
    public string Path { get; }

    /// <summary>For rounded panels: the corner radius in canvas units.</summary>
    public float CornerRadius { get; }

    /// <summary>The sprite's own size in pixels (a PNG's from its header; 64 x 64 for generated shapes), which
    /// <see cref="Image.PreserveAspect"/> and <see cref="Image.SetNativeSize"/> use.</summary>
    public Vector2 NativeSize => _size ??= Shape == SpriteShape.File ? PngSize(ContentFiles.PathOf(Path)) : new Vector2(64, 64);

    /// <summary>A panel with rounded corners.</summary>
    public static Sprite RoundedPanel(float cornerRadius = 16) =>
        new($"RoundedPanel{cornerRadius}", SpriteShape.RoundedPanel, cornerRadius: cornerRadius);

    /// <summary>A symbol drawn from primitives; unknown names are an error, so typos show at once.</summary>
    public static Sprite FromIcon(string icon) => IconNames.Contains(icon)
        ? new Sprite(icon, SpriteShape.Icon, icon: icon)
        : throw new ArgumentException($"There is no icon \"{icon}\"; known icons: {string.Join(", ", IconNames)}.");

    /// <summary>A PNG file, given relative to the content folder (for example "ui/logo.png").</summary>
    public static Sprite FromFile(string relativePath) =>
        relativePath.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(relativePath)
            ? throw new ArgumentException($"Sprite files must lie inside the content folder, not \"{relativePath}\".")
            : new Sprite(System.IO.Path.GetFileNameWithoutExtension(relativePath), SpriteShape.File, path: relativePath);

    public override string ToString() => $"Sprite \"{Name}\"";

    /// <summary>Width and height from a PNG header; 64 x 64 when the file is missing or is no PNG.</summary>
    private static Vector2 PngSize(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var file = File.OpenRead(path);
            if (file.Read(header) == 24 && header[12] == 'I' && header[13] == 'H' && header[14] == 'D' && header[15] == 'R')
            {
                return new Vector2(System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]),
                    System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
            }
        }
        catch (IOException)
        {
        }

        Log.Warning($"Sprite file \"{path}\" is missing or not a PNG.");
        return new Vector2(64, 64);
    }
}
