namespace Corvanta.Platform.Ui;

/// <summary>Pointer events of any element, wired to listeners (a touch pad's press, a rev button's hold and release).
/// It takes drags too, so inside a scroll view it keeps them from the view.</summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Runs when the pointer goes down on the element.</summary>
    public UiEvent<PointerEventData> PointerDown { get; } = new();

    /// <summary>Runs when the pointer that went down on the element comes up.</summary>
    public UiEvent<PointerEventData> PointerUp { get; } = new();

    /// <summary>Runs when the element is clicked.</summary>
    public UiEvent<PointerEventData> PointerClick { get; } = new();

    /// <summary>Runs when the pointer comes over the element.</summary>
    public UiEvent<PointerEventData> PointerEnter { get; } = new();

    /// <summary>Runs when the pointer leaves the element.</summary>
    public UiEvent<PointerEventData> PointerExit { get; } = new();

    /// <summary>Runs when a drag of the element begins.</summary>
    public UiEvent<PointerEventData> BeginDrag { get; } = new();

    /// <summary>Runs as the element is dragged.</summary>
    public UiEvent<PointerEventData> Drag { get; } = new();

    /// <summary>Runs when a drag of the element ends.</summary>
    public UiEvent<PointerEventData> EndDrag { get; } = new();

    /// <summary>Runs when the wheel turns over the element.</summary>
    public UiEvent<PointerEventData> Scroll { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);

    public void OnScroll(PointerEventData eventData) => Scroll.Invoke(eventData);

    // A hidden pad still reports the end of its touch.
    protected override void OnDisable() => EventSystem.Current.ReleaseIfPressed(GameObject);
}
