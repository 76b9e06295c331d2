using Corvanta.Platform.Ui;

namespace Corvanta.Scenes.Menu;

/// <summary>Makes the menu's interface elements. Positions are canvas units (1280 x 720, y up) of a fixed-size element
/// placed by one anchor of its parent, which is also its pivot.</summary>
internal static class UiKit
{
    public static GameObject Canvas(string name, int sortOrder) => UiFactory.Canvas(name, sortOrder).GameObject;

    /// <summary>An element that fills its parent; with a backdrop colour it also blocks the pointer to what lies below.</summary>
    public static GameObject Panel(Transform parent, string name, Color? backdrop = null, bool active = true) => backdrop is { } colour
        ? UiFactory.Panel(parent, name, colour, Sprite.Rectangle, active).GameObject
        : UiFactory.Group(parent, name, active).GameObject;

    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        bool active = true, Sprite? sprite = null) =>
        UiFactory.Image(parent, name, anchor, position, size, colour, sprite ?? Sprite.RoundedPanel(8), active).GameObject;

    /// <summary>A mark the pointer passes through.</summary>
    public static GameObject Mark(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        bool active = true, Sprite? sprite = null)
    {
        var mark = Box(parent, name, anchor, position, size, colour, active, sprite);
        mark.Require<Image>().RaycastTarget = false;
        return mark;
    }

    public static GameObject Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Color colour, bool active = true)
    {
        var label = UiFactory.Text(parent, name, text, anchor, position, size, fontSize, TextAnchor.MiddleCenter, colour).GameObject;
        label.SetActive(active);
        return label;
    }

    public static GameObject Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, params Action[] onClick)
    {
        var button = UiFactory.Button(parent, name, label, anchor, position, size, color: colour, fontSize: FontFor(size));
        foreach (var handler in onClick) button.OnClick.AddListener(handler);
        return button.GameObject;
    }

    /// <summary>A bar whose fill runs from left to right.</summary>
    public static GameObject FillBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var bar = UiFactory.Image(parent, name, anchor, position, size, colour, Sprite.Rectangle);
        (bar.Type, bar.FillMethod, bar.FillAmount, bar.RaycastTarget) = (ImageType.Filled, FillMethod.Horizontal, 0, false);
        return bar.GameObject;
    }

    private static int FontFor(Vector2 size) => (int)Math.Clamp(size.Y * 0.4f, 18, 36);
}
