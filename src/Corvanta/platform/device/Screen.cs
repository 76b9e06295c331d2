namespace Corvanta.Platform.Devices;

/// <summary>The size and shape of what the player sees. A window follows <see cref="Orientation"/> and reports its real
/// size through <see cref="Resize"/>.</summary>
public static class Screen
{
    private const int LongSide = 1280;
    private const int ShortSide = 720;

    private static ScreenOrientation _orientation;

    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = LongSide;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = ShortSide;

    /// <summary>Width and height in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>The game's choice of detail, 0 (lowest) to 5.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>Asks the display not to sleep while the game runs; a desktop only notes it.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Changing it gives the screen that orientation's default size until a window reports its own.</summary>
    public static ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation == value) return;
            _orientation = value;
            (Width, Height) = value == ScreenOrientation.Portrait ? (ShortSide, LongSide) : (LongSide, ShortSide);
        }
    }

    /// <summary>Sets the size in pixels; for windows and tests.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    [RunReset]
    private static void Reset() =>
        (_orientation, Width, Height, QualityLevel, NeverSleep) = (ScreenOrientation.LandscapeLeft, LongSide, ShortSide, 4, false);
}
