namespace Corvanta.Platform.Ui;

/// <summary>A 0..1 position with a handle of <see cref="Size"/> (a fraction of the track), dragged along it; with
/// <see cref="NumberOfSteps"/> of 2 or more it snaps to that many evenly spaced values (a two-way gear lever).</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;

    /// <summary>Runs with the new value whenever it changes, by dragging or by <see cref="Value"/>.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle; it is anchored along its parent, the sliding area.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The way the value grows along the track.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>0..1; notifies the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0;
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1 for a continuous value, else the number of values it snaps to.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    /// <summary>Sets the value (snapped to the steps) without running the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    protected override void OnEnable() => UpdateVisuals();

    private void FollowPointer(PointerEventData eventData)
    {
        var track = HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GameObject.Require<RectTransform>();
        Value = TrackGeometry.Along(track, Direction, eventData.Position, _size);
    }

    private void Set(float value, bool notify)
    {
        var clamped = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0;
        if (_steps > 1) clamped = MathF.Round(clamped * (_steps - 1)) / (_steps - 1);
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is { IsDestroyed: false } handle) TrackGeometry.PlaceHandle(handle, Direction, _value, _size);
    }
}
