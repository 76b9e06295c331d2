namespace Corvanta.Platform.Devices;

/// <summary>The shape of the window: 16:9 or 9:16.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    Portrait,
}
