namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: The mouse wheel turned over the element. Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
