namespace Corvanta.Platform.Ui;

/// <summary>An on/off switch. A click flips it; setting <see cref="IsOn"/> from code notifies the listeners when the state
/// changes, <see cref="SetIsOnWithoutNotify"/> never does. In a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    /// <summary>Runs with the new state whenever it changes, by a click or by <see cref="IsOn"/>.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (a check mark); hidden while off.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The state; setting it notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group that makes this toggle exclusive with others, if any.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled) value.Add(this);
        }
    }

    /// <summary>Sets the state without running the listeners (a settings panel showing stored values).</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the toggle from code, as the pointer would.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        Select();
        IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        _group?.Add(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Remove(this);
    }

    internal void Set(bool on, bool notify)
    {
        // A group that may not be empty keeps its last toggle on.
        if (!on && _isOn && _group is { AllowSwitchOff: false } group && group.IsOnlyOneOn(this) && group.Contains(this)) return;
        if (_isOn == on) return;
        _isOn = on;
        ShowGraphic();
        if (on) _group?.TurnOthersOff(this, notify);
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } mark) mark.Enabled = _isOn;
    }
}
