namespace Corvanta.Platform.Ui;

/// <summary>The base of the controls: an interactable flag and a graphic tinted by the control's state (normal,
/// hovered, pressed, disabled). A control is interactable when its flag is set, it is active and enabled, and the
/// canvas groups above allow it.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    /// <summary>False greys the control out and makes it ignore the pointer (it still blocks what lies below).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state by its tint.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintedBy == this) _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    /// <summary>The tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint while the pointer is over it.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>The tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The greyed tint of a control that takes no input.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer that went down on this control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over this control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledColor
        : IsPressed ? PressedColor
        : IsHovered ? HighlightedColor
        : NormalColor;

    /// <summary>True when the flag is set, the control is active and enabled, and no canvas group above locks it.</summary>
    public bool IsInteractable() =>
        Interactable && IsActiveAndEnabled && CanvasGroup.EffectiveOn(GameObject).Interactable;

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select() => EventSystem.Current.SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    /// <summary>Called when this becomes the selected object.</summary>
    protected internal virtual void OnSelect() { }

    /// <summary>Called when another object (or none) becomes the selected one.</summary>
    protected internal virtual void OnDeselect() { }

    /// <summary>Without a target graphic, the control tints the graphic on its own object.</summary>
    protected override void Awake()
    {
        if (_targetGraphic is null && GetComponent<Graphic>() is { } own) TargetGraphic = own;
    }

    protected override void OnDisable()
    {
        // A control hidden while pressed still hears its release, so held buttons do not stay held.
        EventSystem.Current.ReleaseIfPressed(GameObject);
        IsHovered = false;
    }

    protected internal override void OnCloned() => IsPressed = IsHovered = false;
}
