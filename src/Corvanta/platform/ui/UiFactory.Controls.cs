namespace Corvanta.Platform.Ui;

public static partial class UiFactory
{
    /// <summary>The default track of sliders and scrollbars.</summary>
    public static readonly Color TrackColor = new(0.2f, 0.22f, 0.28f);
    /// <summary>The default fill of sliders.</summary>
    public static readonly Color FillColor = new(0.2f, 0.75f, 0.35f);

    /// <summary>A toggle: a clear row with a box (child 0, "Background") with a check mark inside it, and a label (child 1) unless null.</summary>
    public static Toggle Toggle(Transform parent, string name, string? label, Vector2 anchor, Vector2 position, Vector2 size,
        bool isOn = false, ToggleGroup? group = null)
    {
        // The whole row, label included, takes the click.
        var root = Image(parent, name, anchor, position, size, Color.Clear).RectTransform;
        var box = Image(root.Transform, "Background", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y),
            Color.White, Sprite.RoundedPanel(6));
        var mark = Image(box.Transform, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y) * 0.7f,
            FillColor, Sprite.FromIcon("check"));
        if (label is not null)
        {
            var text = Text(root.Transform, "Label", label, new Vector2(0, 0.5f), new Vector2(size.Y + 10, 0),
                new Vector2(Math.Max(0, size.X - size.Y - 10), size.Y), alignment: TextAnchor.MiddleLeft);
            text.RaycastTarget = false;
        }

        var toggle = root.GameObject.AddComponent(new Toggle { TargetGraphic = box, Graphic = mark });
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A slider: a track (child 0, "Background"), a fill area with the fill, and a handle area with the handle.
    /// With <paramref name="displayOnly"/> it has no handle and takes no input.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0, float max = 1, float value = 0, bool wholeNumbers = false, bool displayOnly = false)
    {
        var root = Element(parent, name, anchor, position, size);
        var track = Panel(root.Transform, "Background", TrackColor, Sprite.RoundedPanel(size.Y / 2));
        var fillArea = Group(root.Transform, "Fill Area");
        var fill = Panel(fillArea.Transform, "Fill", FillColor, Sprite.RoundedPanel(size.Y / 2));
        fill.RaycastTarget = false;
        RectTransform? handle = null;
        if (!displayOnly)
        {
            var handleArea = Group(root.Transform, "Handle Slide Area");
            var knob = Image(handleArea.Transform, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.4f, size.Y * 1.4f),
                Color.White, Sprite.Circle);
            knob.RectTransform.SizeDelta = new Vector2(size.Y * 1.4f, size.Y * 0.4f);
            handle = knob.RectTransform;
        }

        var slider = root.GameObject.AddComponent(new Slider
        {
            FillRect = fill.RectTransform,
            HandleRect = handle,
            TargetGraphic = handle?.GetComponent<Image>() ?? track,
            Interactable = !displayOnly,

            // A bar that only shows a value is not a greyed-out control.
            DisabledColor = displayOnly ? Color.White : new Color(0.78f, 0.78f, 0.78f, 0.5f),
        });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A scrollbar: a track image (the element itself) with a sliding area and its handle.</summary>
    public static Scrollbar Scrollbar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        SliderDirection direction = SliderDirection.BottomToTop, float handleSize = 0.5f, int steps = 0)
    {
        var track = Image(parent, name, anchor, position, size, TrackColor, Sprite.RoundedPanel(8));
        var area = Group(track.Transform, "Sliding Area");
        var handle = Panel(area.Transform, "Handle", Color.White, Sprite.RoundedPanel(8));
        var bar = track.GameObject.AddComponent(new Scrollbar { HandleRect = handle.RectTransform, TargetGraphic = handle, Direction = direction });
        bar.Size = handleSize;
        bar.NumberOfSteps = steps;
        return bar;
    }

    /// <summary>An input field: a white box with a placeholder (child 0) and the text (child 1, "Text").</summary>
    public static InputField InputField(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string placeholder = "", int characterLimit = 0, int fontSize = 24)
    {
        var box = Image(parent, name, anchor, position, size, Color.White, Sprite.RoundedPanel(8));
        var hint = Label(box.Transform, placeholder, fontSize, "Placeholder", new Color(0.5f, 0.5f, 0.5f));
        hint.RectTransform.Stretch(10, 4, 10, 4);
        hint.Alignment = TextAnchor.MiddleLeft;
        var text = Label(box.Transform, "", fontSize, "Text", Color.Black);
        text.RectTransform.Stretch(10, 4, 10, 4);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        return box.GameObject.AddComponent(new InputField
        {
            TargetGraphic = box,
            TextComponent = text,
            Placeholder = hint,
            CharacterLimit = characterLimit,
        });
    }

    /// <summary>A scroll view: a clipping viewport (child 0, "Viewport") holding the content ("Content"), anchored at the
    /// viewport's top-left corner and sized to <paramref name="contentSize"/>. Add the items to the content.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2 contentSize, bool horizontal, bool vertical)
    {
        var root = Image(parent, name, anchor, position, size, Color.Clear);
        var viewport = Panel(root.Transform, "Viewport", Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Element(viewport.Transform, "Content", new Vector2(0, 1), Vector2.Zero, contentSize);
        return root.GameObject.AddComponent(new ScrollRect
        {
            Content = content,
            Viewport = viewport.RectTransform,
            Horizontal = horizontal,
            Vertical = vertical,
        });
    }
}
