namespace Corvanta.Platform.Ui;

/// <summary>For components of interface elements: Once per frame while the element is the selected one (keyboard entry). Handlers are looked for on the element hit, then up its
/// parents; the first object with one gets the event.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
