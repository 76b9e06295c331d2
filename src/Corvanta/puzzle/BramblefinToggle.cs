using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>An on/off switch that shows one of two pictures and reports each change once.</summary>
public sealed class BramblefinToggle : Behaviour, IPointerClickHandler
{
    public bool value = true;
    public bool interactable = true;
    public Sprite? trueSprite, falseSprite;

    /// <summary>Raise the event only for clicks, not when the value is set by code.</summary>
    public bool clickOnly;

    public UiEvent<bool> onValueChange = new();
    public Image? image;

    public bool Value
    {
        get => value;
        set
        {
            this.value = value;
            if (!clickOnly) onValueChange.Invoke(value);
            Show();
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Flips the value, as a click does.</summary>
    public void Click()
    {
        if (!interactable) return;
        Value = !value;
        if (clickOnly) onValueChange.Invoke(value);
    }

    protected override void Awake()
    {
        image = GetComponent<Image>();
        Show();
    }

    private void Show()
    {
        if (image is not null) image.Sprite = value ? trueSprite : falseSprite;
    }
}
