namespace Corvanta.Scenes.Menu;

/// <summary>Makes the menu's interface elements. Positions are canvas units (1280 x 720, y up) of a fixed-size element
/// placed by one anchor of its parent, which is also its pivot.</summary>
internal static class UiKit
{
    public static GameObject Canvas(string name, int sortOrder) => new(name);

    /// <summary>An element that fills its parent, with an optional backdrop colour.</summary>
    public static GameObject Panel(Transform parent, string name, Color? backdrop = null, bool active = true) =>
        new(name, parent, active);

    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        bool active = true) => new(name, parent, active);

    public static GameObject Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Color colour, bool active = true) => new(name, parent, active);

    public static GameObject Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, params Action[] onClick) => new(name, parent);

    /// <summary>A bar whose fill runs from left to right.</summary>
    public static GameObject FillBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour) =>
        new(name, parent);
}
