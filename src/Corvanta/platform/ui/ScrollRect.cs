namespace Corvanta.Platform.Ui;

/// <summary>A scroll view: shows part of a larger <see cref="Content"/> through its <see cref="Viewport"/> and moves it
/// by dragging (with inertia) and by the mouse wheel. Buttons in the content still get clicks unless the pointer moved
/// far enough to drag. Normalised positions are 0 at the left or bottom end and 1 at the right or top end.</summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float Rubber = 0.5f;
    private const float SpringSeconds = 0.1f;

    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>Runs with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>What scrolls; usually a child of the viewport, anchored at its top-left corner.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this element's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How the content behaves at its ends: free, springing back or clamped.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Keeps moving after a drag ends, slowing by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>The speed of the content in pixels per second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>Where the content stands on both axes, each 0..1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Where the content stands sideways, 0 at the left end to 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Where the content stands vertically, 0 at the bottom end to 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        var delta = Masked(eventData.Delta);
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the pointer at half speed, so the end can be felt.
            var over = Overshoot(Vector2.Zero);
            if (over.X != 0 && MathF.Sign(delta.X) == -MathF.Sign(over.X)) delta.X *= Rubber;
            if (over.Y != 0 && MathF.Sign(delta.Y) == -MathF.Sign(over.Y)) delta.Y *= Rubber;
        }

        Move(delta);
        var seconds = Time.UnscaledDeltaTime;
        if (seconds > 0) _velocity = Vector2.Lerp(_velocity, delta / seconds, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        var notches = eventData.ScrollDelta.Y;
        var scale = Content.Canvas?.ScaleFactor ?? 1;

        // The wheel moves the content down the list: up a vertical view, along a horizontal-only one.
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(-notches, 0);
        Move(Masked(delta * ScrollSensitivity * scale));
        if (MovementType != ScrollMovement.Unrestricted) Move(-Overshoot(Vector2.Zero));
    }

    protected override void LateUpdate()
    {
        if (Content is null || _dragging) return;
        var seconds = Time.UnscaledDeltaTime;
        var over = MovementType == ScrollMovement.Unrestricted ? Vector2.Zero : Overshoot(Vector2.Zero);
        if (over != Vector2.Zero)
        {
            _velocity = Vector2.Zero;
            Move(MovementType == ScrollMovement.Clamped ? -over : -over * MathUtil.Clamp01(seconds / SpringSeconds));
            return;
        }

        if (_velocity == Vector2.Zero) return;
        _velocity *= MathF.Pow(DecelerationRate, seconds);
        if (_velocity.Length() < 1) _velocity = Vector2.Zero;
        Move(_velocity * seconds);
        if (MovementType != ScrollMovement.Unrestricted && Overshoot(Vector2.Zero) is var past && past != Vector2.Zero)
        {
            if (MovementType == ScrollMovement.Clamped) Move(-past);
            _velocity = Vector2.Zero;
        }
    }

    protected override void OnDisable() => (_dragging, _velocity) = (false, Vector2.Zero);

    private RectTransform View => Viewport ?? GameObject.Require<RectTransform>();

    private Vector2 Masked(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    /// <summary>Moves the content by screen pixels and reports the change.</summary>
    private void Move(Vector2 pixels)
    {
        if (Content is null || pixels == Vector2.Zero) return;
        var before = NormalizedPosition;
        Content.ScreenPosition += pixels;
        if (MovementType == ScrollMovement.Clamped) Content.ScreenPosition -= Overshoot(Vector2.Zero);
        if (NormalizedPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far (pixels) the content lies past where it may go, per axis; positive when it is too far right or
    /// up.</summary>
    private Vector2 Overshoot(Vector2 offset)
    {
        if (Content is null) return Vector2.Zero;
        var view = View.ScreenRect;
        var content = Content.ScreenRect;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var (viewMin, viewMax) = axis == 0 ? (view.X, view.Max.X) : (view.Y, view.Max.Y);
            var (contentMin, contentMax) = axis == 0 ? (content.X + offset.X, content.Max.X + offset.X) : (content.Y + offset.Y, content.Max.Y + offset.Y);
            float past;
            if (contentMax - contentMin <= viewMax - viewMin)
            {
                // Content smaller than the view rests at the left or top end.
                past = axis == 0 ? contentMin - viewMin : contentMax - viewMax;
            }
            else
            {
                past = contentMin > viewMin ? contentMin - viewMin : contentMax < viewMax ? contentMax - viewMax : 0;
            }

            if (axis == 0) result.X = past;
            else result.Y = past;
        }

        return result;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        var view = View.ScreenRect;
        var content = Content.ScreenRect;
        var (travel, at) = axis == 0
            ? (content.Width - view.Width, view.X - content.X)
            : (content.Height - view.Height, view.Y - content.Y);
        return travel <= 0.001f ? 0 : at / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !float.IsFinite(value)) return;
        var view = View.ScreenRect;
        var content = Content.ScreenRect;
        var travel = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (travel <= 0) return;
        var wanted = (axis == 0 ? view.X : view.Y) - value * travel;
        var shift = wanted - (axis == 0 ? content.X : content.Y);
        _velocity = Vector2.Zero;
        var before = NormalizedPosition;
        Content.ScreenPosition += axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift);
        if (NormalizedPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }
}
