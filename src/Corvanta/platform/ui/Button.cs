namespace Corvanta.Platform.Ui;

/// <summary>A push button: a click (press and release on it) runs <see cref="OnClick"/>; <see cref="OnDown"/> and
/// <see cref="OnUp"/> follow the pointer for buttons that act while held (gas, brake, rev).</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on a click while interactable.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Runs when the pointer goes down on the button while interactable.</summary>
    public UiEvent OnDown { get; } = new();

    /// <summary>Runs when a press of the button ends: released anywhere, or the button hidden.</summary>
    public UiEvent OnUp { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed) OnDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(eventData);
        if (wasPressed) OnUp.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code: runs <see cref="OnClick"/> when it is interactable, and selects it.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        Select();
        OnClick.Invoke();
    }
}
