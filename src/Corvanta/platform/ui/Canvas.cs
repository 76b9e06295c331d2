using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ui;

/// <summary>The root of an interface. Canvases draw in <see cref="SortOrder"/> order (higher on top; equal orders in
/// the order they were created), and within one canvas in hierarchy order, later siblings on top. A disabled canvas
/// neither draws nor takes the pointer. A canvas inside another is part of the outer one.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Over the screen (default) or in the 3D world.</summary>
    public CanvasRenderMode RenderMode
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    }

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

    /// <summary>The pointer in canvas units from the canvas's lower-left corner.</summary>
    public Vector2 PointerPosition => ScreenToCanvas(Input.InputSystem.Current.PointerPosition);

    /// <summary>A canvas point (units, y up) in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 point) => point * ScaleFactor;

    /// <summary>A point in canvas units (from the lower-left corner) on a world-space canvas's plane in the world:
    /// canvas units are the canvas object's local units, so its scale sizes the canvas in the world.</summary>
    public Vector3 CanvasToWorld(Vector2 point)
    {
        var rect = RectTransform;
        var local = point - Size * rect.Pivot;
        return Transform.TransformPoint(new Vector3(local, 0));
    }

    /// <summary>A world point in canvas units of a world-space canvas, projected onto its plane.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y) + Size * RectTransform.Pivot;
    }

    protected override void OnEnable() => EventSystem.Current.AddCanvas(this);

    protected override void OnDisable() => EventSystem.Current.RemoveCanvas(this);
}
