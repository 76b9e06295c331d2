using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle.Store;

/// <summary>The area over the pages; it hands drags to the store screen, which turns the pages.</summary>
public sealed class StoreDragPanel : Behaviour, IDragHandler, IEndDragHandler
{
    public StoreUIController? storeController;

    public void OnDrag(PointerEventData eventData) => storeController?.OnDrag(eventData.PressPosition, eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => storeController?.OnEndDrag(eventData.PressPosition, eventData.Position);
}
