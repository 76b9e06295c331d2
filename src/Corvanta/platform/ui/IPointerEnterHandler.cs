namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The pointer came over the element. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
