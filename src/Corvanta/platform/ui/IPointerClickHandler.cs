namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The pointer went down and came up on the element without dragging something else. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
