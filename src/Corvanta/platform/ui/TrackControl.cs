namespace Corvanta.Platform.Ui;

/// <summary>A value set by pressing or dragging along a track, shared by sliders and scrollbars: the pointer follows
/// the track while the control is interactable, and a change of the value (fitted to the control's rules) runs the
/// listeners unless it is set without notice.</summary>
public abstract class TrackControl : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    /// <summary>Runs with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The way the value grows along the track.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>The value, fitted to the control's range and steps; notifies the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value (fitted) without running the listeners.</summary>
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

    /// <summary>The value the control holds for the one asked for (clamped, rounded, snapped).</summary>
    private protected abstract float Fit(float value);

    /// <summary>Sets the value from the pointer's place on the track.</summary>
    private protected abstract void FollowPointer(PointerEventData eventData);

    /// <summary>Places the handle (and fill) at the value.</summary>
    private protected abstract void UpdateVisuals();

    /// <summary>Fits the value again after a rule changed, notifying the listeners when that changes it.</summary>
    private protected void Refit() => Set(_value, notify: true);

    private void Set(float value, bool notify)
    {
        var fitted = Fit(value);
        if (fitted == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = fitted;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(fitted);
    }
}
