namespace Corvanta.Platform.Ui;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill and a handle and set by
/// pressing or dragging along it. A slider that is not interactable only shows its value (stat bars, progress bars).
/// Setting the value or the range from code notifies the listeners when the value changes;
/// <see cref="SetValueWithoutNotify"/> never does.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>Runs with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The part that grows with the value, anchored along the track.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The way the value grows along the track.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>The low end of the range; setting it keeps the value inside.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value);
            Set(_value, notify: true);
        }
    }

    /// <summary>The high end of the range; setting it keeps the value inside.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value);
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded when <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(Low, High, _value);
        set => Value = Low + (High - Low) * MathUtil.Clamp01(value);
    }

    /// <summary>Sets the value (clamped and rounded) without running the listeners.</summary>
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

    private float Low => MathF.Min(_min, _max);

    private float High => MathF.Max(_min, _max);

    private void FollowPointer(PointerEventData eventData)
    {
        var track = FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GameObject.Require<RectTransform>();
        NormalizedValue = TrackGeometry.Along(track, Direction, eventData.Position);
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(Finite(value), Low, High);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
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
        if (FillRect is { IsDestroyed: false } fill) TrackGeometry.PlaceFill(fill, Direction, NormalizedValue);
        if (HandleRect is { IsDestroyed: false } handle) TrackGeometry.PlaceHandle(handle, Direction, NormalizedValue);
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;
}
