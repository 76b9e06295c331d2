namespace Corvanta.Menu;

/// <summary>The menu's choices of resolution and detail, kept light for small machines.</summary>
public static class DisplaySettings
{
    /// <summary>The three common 16:9 resolutions are lowered by one step; any other stays as it is.</summary>
    public static (int Width, int Height) LoweredResolution(int width, int height) => (width, height) switch
    {
        (1280, 720) => (1024, 576),
        (1920, 1080) => (1600, 900),
        (2560, 1440) => (1920, 1080),
        _ => (width, height),
    };

    /// <summary>The quality level for a machine's memory in megabytes.</summary>
    public static int QualityFor(int memoryMegabytes) => memoryMegabytes switch
    {
        <= 1024 => 0,
        < 4096 => 3,
        _ => 4,
    };
}
