namespace Corvanta.Platform.Ui;

/// <summary>Builds the usual interface elements with their parts wired, for scene builders. Positions and sizes are
/// canvas units; <c>anchor</c> is both the anchor and the pivot (for example (0, 1) for the top-left corner).</summary>
public static partial class UiFactory
{
    /// <summary>The default backdrop of panels.</summary>
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.14f, 0.92f);
    /// <summary>The default face of buttons.</summary>
    public static readonly Color ButtonColor = new(0.16f, 0.45f, 0.86f);
    /// <summary>The default colour of text.</summary>
    public static readonly Color LabelColor = Color.White;

    /// <summary>A screen canvas scaled from a reference resolution (landscape by default), matched half by width and
    /// half by height so it fits windows of any shape.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, Vector2? reference = null, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>();
        root.AddComponent(new CanvasScaler { ReferenceResolution = reference ?? CanvasScaler.Landscape, Match = 0.5f });
        return root.AddComponent(new Canvas { SortOrder = sortOrder });
    }

    /// <summary>An empty element (a group or a layout root) that fills its parent.</summary>
    public static RectTransform Group(Transform parent, string name, bool active = true) =>
        new GameObject(name, parent, active).AddComponent<RectTransform>().Stretch();

    /// <summary>An element with a rectangle and nothing drawn.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        bool active = true) =>
        new GameObject(name, parent, active).AddComponent<RectTransform>().Place(anchor, position, size);

    /// <summary>A full-size panel (a rounded one when no sprite is given) that blocks the pointer to what lies below.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, Sprite? sprite = null, bool active = true)
    {
        var image = Group(parent, name, active).GameObject.AddComponent(new Image { Color = color ?? PanelColor, Sprite = sprite });
        return image;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, Sprite? sprite = null, bool active = true)
    {
        var rect = Element(parent, name, anchor, position, size, active);
        return rect.GameObject.AddComponent(new Image { Color = color ?? Color.White, Sprite = sprite });
    }

    public static Text Text(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rect = Element(parent, name, anchor, position, size);
        return rect.GameObject.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Alignment = alignment,
            Color = color ?? LabelColor,
        });
    }

    /// <summary>A text that fills its parent, for labels of buttons and panels.</summary>
    public static Text Label(Transform parent, string content, int fontSize = 24, string name = "Text", Color? color = null)
    {
        var label = Group(parent, name).GameObject.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color ?? LabelColor });
        return label;
    }

    /// <summary>A button: a rounded image, its label in child 0 (named "Text") unless the label is null.</summary>
    public static Button Button(Transform parent, string name, string? label, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite = null, Color? color = null, int fontSize = 24, bool active = true)
    {
        var image = Image(parent, name, anchor, position, size, color ?? ButtonColor, sprite ?? Sprite.RoundedPanel(12), active);
        if (label is not null) Label(image.Transform, label, fontSize);
        return image.GameObject.AddComponent(new Button { TargetGraphic = image });
    }
}
