namespace Corvanta.Platform.Rendering;

/// <summary>A picture from a PNG file in the content folder, or made from pixels in code.</summary>
public sealed class Texture2D : Texture
{
    private readonly Color[]? _pixels;
    private readonly int _width;
    private readonly int _height;

    private Texture2D(string name, int width, int height, Color[]? pixels, string? file)
    {
        Name = name;
        (_width, _height, _pixels, ContentFile) = (width, height, pixels, file);
    }

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>The file relative to the content folder, or null for a made picture.</summary>
    public string? ContentFile { get; }

    /// <summary>Smooth (true) or blocky magnification.</summary>
    public bool Smooth { get; set; } = true;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Grows with each pixel change, so that a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels row by row from the top, or null for a file the renderer reads itself.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>A picture from a PNG in the content folder. Its size is read from the file's header.</summary>
    public static Texture2D FromFile(string relativePath)
    {
        var (width, height) = PngSize(ContentFiles.PathOf(relativePath));
        return new Texture2D(Path.GetFileNameWithoutExtension(relativePath), width, height, null, relativePath);
    }

    /// <summary>A picture whose pixel (x, y), y from the top, is given by the function.</summary>
    public static Texture2D Generate(string name, int width, int height, Func<int, int, Color> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) pixels[y * width + x] = pixel(x, y);
        }

        return new Texture2D(name, width, height, pixels, null);
    }

    /// <summary>A one-colour picture.</summary>
    public static Texture2D Solid(string name, Color color) => Generate(name, 1, 1, (_, _) => color);

    /// <summary>Changes one pixel of a made picture.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null) throw new InvalidOperationException($"{this} comes from a file and cannot be painted.");
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {this}.");
        _pixels[y * _width + x] = color;
        Version++;
    }

    public Color GetPixel(int x, int y) => _pixels is null || (uint)x >= (uint)_width || (uint)y >= (uint)_height
        ? default
        : _pixels[y * _width + x];

    private static (int Width, int Height) PngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path)) file.ReadExactly(header);
        if (header[0] != 0x89 || header[1] != (byte)'P' || header[12] != (byte)'I' || header[15] != (byte)'R')
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
