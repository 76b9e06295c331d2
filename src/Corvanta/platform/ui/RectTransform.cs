namespace Corvanta.Platform.Ui;

/// <summary>The rectangle of an interface element, placed within its parent's rectangle. Anchors (0..1 of the parent)
/// give the reference points, the pivot (0..1 of this rectangle) the point that <see cref="AnchoredPosition"/> places
/// relative to them, and <see cref="SizeDelta"/> the size beyond the anchors' span. Units are canvas units, y up. The
/// object's local scale scales the rectangle about its pivot, and its roll (the turn about z, anticlockwise in this y-up
/// frame) turns it about the pivot, children and hit tests with it.</summary>
public sealed class RectTransform : Component
{
    /// <summary>The lower-left anchor, in 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor, in 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed and scaled by, in 0..1 of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    }

    /// <summary>The size minus the anchors' span; the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = new(100, 100);

    internal override bool PlacesLayout => true;

    /// <summary>Both anchors at once: set them to the same point for a fixed-size element.</summary>
    public Vector2 Anchor
    {
        set => (AnchorMin, AnchorMax) = (value, value);
    }

    /// <summary>The rectangle in its own units, relative to the pivot (as a parent's children see it).</summary>
    public UiRect Rect => Layout().Local;

    /// <summary>The size in its own units.</summary>
    public Vector2 Size => Layout().Local.Size;

    /// <summary>The rectangle in canvas units, y up from the canvas's lower-left corner, with the scales applied, before
    /// its turn: the element is drawn as this rectangle turned by <see cref="Roll"/> about its pivot.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var frame = Layout();
            var a = frame.Origin + frame.Scale * frame.Local.Min;
            var b = frame.Origin + frame.Scale * frame.Local.Max;
            return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The rectangle in screen pixels, y up from the screen's lower-left corner, before its turn (see
    /// <see cref="CanvasRect"/>).</summary>
    public UiRect ScreenRect => CanvasRect.Scale(ScaleFactor);

    /// <summary>The element's turn on its canvas in degrees, anticlockwise: its own roll plus its parents'.</summary>
    public float Roll => Layout().Roll;

    /// <summary>The middle of the element as drawn, in screen pixels, y up.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var frame = Layout();
            var factor = ScaleFactor;
            return frame.Origin * factor + Turn(frame.Scale * frame.Local.Center * factor, frame.Roll);
        }
    }

    /// <summary>The smallest upright screen rectangle (pixels, y up) holding the element as drawn, turn included.</summary>
    public UiRect ScreenBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            FillScreenCorners(corners);
            var (min, max) = (corners[0], corners[0]);
            foreach (var corner in corners) (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>The pivot in screen pixels, y up; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get => Layout().Origin * ScaleFactor;
        set
        {
            var frame = Layout();
            var parentScale = frame.Scale / ScaleOf(this);
            var parentRoll = frame.Roll - OwnRoll();
            AnchoredPosition += Turn(value / ScaleFactor - frame.Origin, -parentRoll) / Safe(parentScale);
        }
    }

    /// <summary>The pivot in the world: on a world-space canvas a point on the canvas's plane; on a screen canvas the
    /// screen pixel (y up) with z 0. Setting it moves the element there (a world point off the plane is projected onto
    /// it).</summary>
    public Vector3 WorldPosition
    {
        get => Canvas is { RenderMode: CanvasRenderMode.WorldSpace } canvas
            ? canvas.CanvasToWorld(Layout().Origin)
            : new Vector3(ScreenPosition, 0);
        set
        {
            if (Canvas is { RenderMode: CanvasRenderMode.WorldSpace } canvas) ScreenPosition = canvas.WorldToCanvas(value);
            else ScreenPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>The corners in the world, as <see cref="WorldPosition"/> places points: lower-left, upper-left,
    /// upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        if (Canvas is { RenderMode: CanvasRenderMode.WorldSpace } canvas) return [.. ScreenCorners().Select(canvas.CanvasToWorld)];
        return [.. ScreenCorners().Select(corner => new Vector3(corner, 0))];
    }

    /// <summary>The corners as drawn, turn included, in screen pixels (canvas units in world space), y up: lower-left,
    /// upper-left, upper-right, lower-right of the unturned rectangle.</summary>
    public Vector2[] ScreenCorners()
    {
        var corners = new Vector2[4];
        FillScreenCorners(corners);
        return corners;
    }

    // Masks ask for their bounds for every graphic they clip, so this fills the caller's room instead of an array.
    private void FillScreenCorners(Span<Vector2> corners)
    {
        var frame = Layout();
        var factor = ScaleFactor;
        var pivot = frame.Origin * factor;
        var local = frame.Local;
        (corners[0], corners[1], corners[2], corners[3]) = (local.Min, new(local.X, local.Max.Y), local.Max, new(local.Max.X, local.Y));
        for (var i = 0; i < corners.Length; i++) corners[i] = pivot + Turn(frame.Scale * corners[i] * factor, frame.Roll);
    }

    /// <summary>The root canvas this element is drawn on, or null outside any enabled or disabled canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>Fills the parent: anchors at its corners, no size difference, no offset.</summary>
    public RectTransform Stretch()
    {
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return this;
    }

    /// <summary>Fills the parent less a margin on each side.</summary>
    public RectTransform Stretch(float left, float bottom, float right, float top)
    {
        Stretch();
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>Places a fixed-size element: pivot and anchor at the same point of the parent (for example (0.5, 1) for
    /// the middle of the top edge), then the offset.</summary>
    public RectTransform Place(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta) = (anchorAndPivot, anchorAndPivot, anchorAndPivot, position, size);
        return this;
    }

    /// <summary>The offsets of the lower-left and upper-right corners from their anchors.</summary>
    public (Vector2 Min, Vector2 Max) GetOffsets() =>
        (AnchoredPosition - SizeDelta * Pivot, AnchoredPosition + SizeDelta * (Vector2.One - Pivot));

    /// <summary>Sets the corners' offsets from their anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>True when a screen point (pixels, y up) lies inside the rectangle as drawn, turn included.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(Unturn(screen));

    /// <summary>A screen point (pixels, y up) turned back about the pivot by the element's roll: where it lies against
    /// the unturned <see cref="ScreenRect"/>.</summary>
    public Vector2 Unturn(Vector2 screen)
    {
        var frame = Layout();
        if (frame.Roll == 0) return screen;
        var pivot = frame.Origin * ScaleFactor;
        return pivot + Turn(screen - pivot, -frame.Roll);
    }

    /// <summary>A screen point (pixels, y up) in this element's own units, relative to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var frame = Layout();
        return Turn(screen / ScaleFactor - frame.Origin, -frame.Roll) / Safe(frame.Scale);
    }

    private float ScaleFactor
    {
        get
        {
            if (_pass == 0) return Canvas?.ScaleFactor ?? 1;
            if (_scalePass != _pass) (_scale, _scalePass) = (Canvas?.ScaleFactor ?? 1, _pass);
            return _scale;
        }
    }

    [ThreadStatic] private static int _pass;
    [ThreadStatic] private static int _lastPass;
    private (Vector2 Origin, Vector2 Scale, UiRect Local, float Roll) _layout;
    private int _layoutPass;
    private float _scale;
    private int _scalePass;

    /// <summary>A vector turned anticlockwise by degrees.</summary>
    private static Vector2 Turn(Vector2 vector, float degrees)
    {
        if (degrees == 0) return vector;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The object's own turn about z, degrees anticlockwise in (-180, 180]; tilts about x and y are ignored.</summary>
    private float OwnRoll()
    {
        var axis = Transform.LocalRotation.Rotate(Vector3.UnitX);
        if (MathF.Abs(axis.X) < 1e-6f && MathF.Abs(axis.Y) < 1e-6f) return 0;
        var degrees = MathF.Atan2(axis.Y, axis.X) * 180 / MathF.PI;
        return MathF.Abs(degrees) < 1e-4f ? 0 : degrees;
    }

    private static Vector2 ScaleOf(RectTransform rect) => Safe(new Vector2(rect.Transform.LocalScale.X, rect.Transform.LocalScale.Y));

    private static Vector2 Safe(Vector2 scale) =>
        new(MathF.Abs(scale.X) < 1e-6f ? 1e-6f : scale.X, MathF.Abs(scale.Y) < 1e-6f ? 1e-6f : scale.Y);

    /// <summary>Origin: the pivot in canvas units; Scale: canvas units per own unit; Local: the rectangle about the
    /// pivot in own units; Roll: the turn about the pivot, degrees anticlockwise, parents' included.</summary>
    internal (Vector2 Origin, Vector2 Scale, UiRect Local, float Roll) Layout()
    {
        if (_pass == 0) return ComputeLayout();
        if (_layoutPass != _pass) (_layout, _layoutPass) = (ComputeLayout(), _pass);
        return _layout;
    }

    /// <summary>Runs a search that only reads the interface (the pointer's hit test) with every element's layout worked
    /// out once, instead of once per element below it.</summary>
    internal static T WithLayoutsHeld<TState, T>(TState state, Func<TState, T> search)
    {
        var outer = _pass;
        _pass = ++_lastPass;
        try
        {
            return search(state);
        }
        finally
        {
            _pass = outer;
        }
    }

    private (Vector2 Origin, Vector2 Scale, UiRect Local, float Roll) ComputeLayout()
    {
        if (GameObject.GetComponent<Canvas>() is { IsRoot: true } canvas)
        {
            var whole = canvas.Size;
            return (whole * Pivot, Vector2.One, new UiRect(-Pivot.X * whole.X, -Pivot.Y * whole.Y, whole.X, whole.Y), 0);
        }

        var (parentOrigin, parentScale, parent, parentRoll) = ParentRect() is { } above
            ? above.Layout()
            : (Vector2.Zero, Vector2.One, new UiRect(0, 0, Devices.Screen.Width, Devices.Screen.Height), 0f);
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotInParent = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var local = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var localScale = Transform.LocalScale;
        return (parentOrigin + Turn(parentScale * pivotInParent, parentRoll), parentScale * new Vector2(localScale.X, localScale.Y), local,
            parentRoll + OwnRoll());
    }

    private RectTransform? ParentRect()
    {
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GameObject.GetComponent<RectTransform>() is { } rect) return rect;
        }

        return null;
    }
}
