namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The pointer that went down on the element came up (anywhere), or the element was hidden while pressed. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
