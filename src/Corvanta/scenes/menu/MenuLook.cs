/*
 * Holds the colours and anchor points that the menu's builders share, imported with using static
 * so that they can write Card or TopLeft alone.
 */
namespace Corvanta.Scenes.Menu;

/// <summary>The menu's colours and a few sizes.</summary>
internal static class MenuLook
{
    /// <summary>
    /// The second argument is the opacity; colours without one are solid.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x0E1A2B, 0.92f);
    public static readonly Color Dialog = Color.Hex(0x14233A);
    public static readonly Color Dim = Color.Hex(0x000000, 0.55f);
    public static readonly Color Card = Color.Hex(0x1F3350);
    public static readonly Color Accent = Color.Hex(0xF5A623);
    public static readonly Color Go = Color.Hex(0x2EAD5B);
    public static readonly Color Back = Color.Hex(0x55606E);
    public static readonly Color Locked = Color.Hex(0x101010, 0.78f);
    public static readonly Color Complete = Color.Hex(0x2EAD5B);
    public static readonly Color Available = Color.Hex(0xF5D033);
    public static readonly Color Ink = Color.White;
    public static readonly Color Coin = Color.Hex(0xFFD54A);

    /// <summary>
    /// Anchors are fractions of the parent, with (0, 0) at the bottom left, so offsets from a top
    /// or right anchor are negative to stay inside.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
