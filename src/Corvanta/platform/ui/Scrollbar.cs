namespace Corvanta.Platform.Ui;

/// <summary>A 0..1 position with a handle of <see cref="Size"/> (a fraction of the track), dragged along it; with
/// <see cref="NumberOfSteps"/> of 2 or more it snaps to that many evenly spaced values (a two-way gear lever).</summary>
public sealed class Scrollbar : TrackControl
{
    private float _size = 0.2f;
    private int _steps;

    /// <summary>The handle; it is anchored along its parent, the sliding area.</summary>
    public RectTransform? HandleRect { get; set; }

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
            Refit();
        }
    }

    private protected override float Fit(float value)
    {
        var clamped = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0;
        return _steps > 1 ? MathF.Round(clamped * (_steps - 1)) / (_steps - 1) : clamped;
    }

    private protected override void FollowPointer(PointerEventData eventData)
    {
        var track = HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GameObject.Require<RectTransform>();
        Value = TrackGeometry.Along(track, Direction, eventData.Position, _size);
    }

    private protected override void UpdateVisuals()
    {
        if (HandleRect is { IsDestroyed: false } handle) TrackGeometry.PlaceHandle(handle, Direction, Value, _size);
    }
}
