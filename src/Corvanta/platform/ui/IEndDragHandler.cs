namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The pointer that dragged the element came up, or the element was hidden. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
