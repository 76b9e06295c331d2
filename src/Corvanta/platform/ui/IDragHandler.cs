namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The pointer moved while dragging the element. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
