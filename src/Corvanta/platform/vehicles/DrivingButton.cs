using Corvanta.Platform.Ui;

namespace Corvanta.Platform.Vehicles;

/// <summary>An on-screen driving button: a pressed state that the car's input reads, smoothed into an input that rises
/// and falls at the controls' sensitivity and gravity. Put it on an interface element: the pointer presses it.</summary>
public sealed class DrivingButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    internal ButtonAxis Axis { get; } = new();

    /// <summary>True while the button counts as held. Game code may set it (a race start holds the gas down).</summary>
    public bool Pressing
    {
        get => Axis.Pressing;
        set => Axis.Pressing = value;
    }

    /// <summary>The smoothed input, 0..1.</summary>
    public float Input => Axis.Input;

    /// <summary>Told each time the button is pressed by the pointer or its key, after it counts as held.</summary>
    public event Action? Pressed;

    /// <summary>A finger or the mouse went down on the button, or its key was pressed.</summary>
    public void Press()
    {
        Pressing = true;
        Pressed?.Invoke();
    }

    /// <summary>Let go: the button reads what the game's release rule says (normally not pressed).</summary>
    public void Release() => Pressing = VehicleHooks.ButtonRelease.PressedAfterRelease(this);

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>A hidden button can no longer be let go by the pointer, so hiding it lets it go.</summary>
    protected override void OnDisable()
    {
        if (Pressing) Release();
        if (!Pressing) Axis.Clear();
    }

    protected internal override void OnCloned() => Axis.Clear();
}
