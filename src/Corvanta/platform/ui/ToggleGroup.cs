namespace Corvanta.Platform.Ui;

/// <summary>Makes its toggles exclusive: turning one on turns the others off (notifying them when the change came with
/// notification). Unless <see cref="AllowSwitchOff"/> is set, the one that is on cannot be clicked off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Lets the toggle that is on be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The active toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles => _toggles.Where(toggle => toggle.IsOn);

    /// <summary>Whether any active toggle of the group is on.</summary>
    public bool AnyTogglesOn => _toggles.Any(toggle => toggle.IsOn);

    /// <summary>Turns every toggle of the group off, without notifying when told so.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToList()) toggle.Set(false, notify);
        AllowSwitchOff = allow;
    }

    internal bool Contains(Toggle toggle) => _toggles.Contains(toggle);

    internal bool IsOnlyOneOn(Toggle toggle) => toggle.IsOn && _toggles.Count(each => each.IsOn) == 1;

    internal void Add(Toggle toggle)
    {
        if (_toggles.Contains(toggle)) return;
        _toggles.Add(toggle);

        // A second toggle that joins switched on gives way to the one already on.
        if (toggle.IsOn && _toggles.Count(each => each.IsOn) > 1) toggle.Set(false, notify: false);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var other in _toggles.ToList())
        {
            if (other == on || !other.IsOn) continue;
            var allow = AllowSwitchOff;
            AllowSwitchOff = true;
            other.Set(false, notify);
            AllowSwitchOff = allow;
        }
    }

    protected internal override void OnCloned() => _toggles.Clear();
}
