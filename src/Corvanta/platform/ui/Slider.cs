namespace Corvanta.Platform.Ui;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill and a handle and set by
/// pressing or dragging along it. A slider that is not interactable only shows its value (stat bars, progress bars).
/// Setting the value or the range from code notifies the listeners when the value changes;
/// <see cref="TrackControl.SetValueWithoutNotify"/> never does.</summary>
public sealed class Slider : TrackControl
{
    private float _min;
    private float _max = 1;
    private bool _wholeNumbers;

    /// <summary>The part that grows with the value, anchored along the track.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The low end of the range; setting it keeps the value inside.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value);
            Refit();
        }
    }

    /// <summary>The high end of the range; setting it keeps the value inside.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value);
            Refit();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Refit();
        }
    }

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(Low, High, Value);
        set => Value = Low + (High - Low) * MathUtil.Clamp01(value);
    }

    private float Low => MathF.Min(_min, _max);

    private float High => MathF.Max(_min, _max);

    private protected override float Fit(float value)
    {
        var clamped = Math.Clamp(Finite(value), Low, High);
        return _wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private protected override void FollowPointer(PointerEventData eventData)
    {
        var track = FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GameObject.Require<RectTransform>();
        NormalizedValue = TrackGeometry.Along(track, Direction, eventData.Position);
    }

    private protected override void UpdateVisuals()
    {
        if (FillRect is { IsDestroyed: false } fill) TrackGeometry.PlaceFill(fill, Direction, NormalizedValue);
        if (HandleRect is { IsDestroyed: false } handle) TrackGeometry.PlaceHandle(handle, Direction, NormalizedValue);
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;
}
