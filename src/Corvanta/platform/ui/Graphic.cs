namespace Corvanta.Platform.Ui;

/// <summary>Something drawn on a canvas: an image, a texture or a text. Graphics are what the pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour and opacity, multiplied into the sprite or texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; transparent graphics still block when set.</summary>
    public bool RaycastTarget
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = true;

    /// <summary>The element's rectangle; added with default values when the object has none.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this is drawn on.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>The colour to draw with: <see cref="Color"/> tinted by the control that uses this graphic for its states,
    /// with the alpha of the canvas groups above.</summary>
    public Color DrawColor => Drawn(Color);

    /// <summary>The colour of a vertex at a height from 0 (the lowest of the graphic's vertices) to 1 (the highest):
    /// the <see cref="Gradient1"/> blend when the graphic has one, else <see cref="Color"/>, tinted and faded as
    /// <see cref="DrawColor"/> is.</summary>
    public Color VertexColor(float height) => Gradient1.Of(this) is { } gradient ? Drawn(gradient.At(height)) : DrawColor;

    private Color Drawn(Color color)
    {
        var tint = TintedBy is { IsDestroyed: false } control && control.TargetGraphic == this ? control.CurrentTint : Color.White;
        color *= tint;
        return color.WithAlpha(color.A * CanvasGroup.EffectiveOn(GameObject).Alpha);
    }

    /// <summary>True when the graphic is active and enabled, and every canvas it lies in (nested ones too) is enabled.</summary>
    public bool IsDrawn => IsActiveAndEnabled && IsInEnabledCanvases(GameObject);

    internal Selectable? TintedBy { get; set; }

    /// <summary>True when an object lies in a canvas and every canvas above it (nested ones too) is enabled.</summary>
    internal static bool IsInEnabledCanvases(GameObject target)
    {
        var inCanvas = false;
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            if (!canvas.IsActiveAndEnabled) return false;
            inCanvas = true;
        }

        return inCanvas;
    }

    /// <summary>Whether a screen point (pixels, y up) hits this graphic, masks and canvas groups included.</summary>
    public bool IsHitBy(Vector2 screen) => RaycastTarget && IsDrawn && IsHitWhileDrawn(screen);

    /// <summary><see cref="IsHitBy"/> for a graphic already known to be drawn: the event system's walk reaches only
    /// those, and checking every canvas above each one again was most of the pointer's cost.</summary>
    internal bool IsHitWhileDrawn(Vector2 screen)
    {
        if (!RaycastTarget) return false;

        // An element scaled to nothing (a brake pedal hidden by scale 0) takes no press, not even at its very point.
        var rect = RectTransform;
        var area = rect.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0 || !area.Contains(rect.Unturn(screen))) return false;
        if (RectMask.ClipOf(GameObject) is { } clip && !clip.Contains(screen)) return false;
        return CanvasGroup.EffectiveOn(GameObject).BlocksRaycasts;
    }
}
