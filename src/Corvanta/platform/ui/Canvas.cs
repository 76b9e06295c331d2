using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ui;

/// <summary>The root of an interface. Canvases draw in <see cref="SortOrder"/> order (higher on top; equal orders in
/// the order they were created), and within one canvas in hierarchy order, later siblings on top. A disabled canvas
/// neither draws nor takes the pointer. A canvas inside another is part of the outer one.</summary>
public sealed class Canvas : Behaviour
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>True for a canvas with no canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas this one belongs to.</summary>
    public Canvas RootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>Screen pixels per canvas unit; 1 in world space.</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.WorldSpace || !IsRoot
        ? 1
        : GetComponent<CanvasScaler>()?.ScaleFor(Screen.Size) ?? 1;

    /// <summary>The canvas's size in canvas units: the screen's for a screen canvas, the rectangle's in world space.</summary>
    public Vector2 Size => RenderMode == CanvasRenderMode.WorldSpace
        ? GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero
        : Screen.Size / ScaleFactor;

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A screen point (pixels, y up) in canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    /// <summary>A canvas point (units, y up) in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 point) => point * ScaleFactor;

    protected override void OnEnable() => EventSystem.Current.AddCanvas(this);

    protected override void OnDisable() => EventSystem.Current.RemoveCanvas(this);
}
