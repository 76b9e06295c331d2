namespace Corvanta.Puzzle.Store;

/// <summary>One page of store tiles in a grid of three columns.</summary>
public sealed class StorePage : Behaviour
{
    public const int Columns = 3;
    public static readonly Vector2 Cell = new(200, 230);

    public List<StoreItemUI> storeItemsList = [];

    /// <summary>Takes a tile per product from the item pool, lays them out and draws them.</summary>
    public void Init(IReadOnlyList<StoreProduct> products, Func<StoreItemUI> takeItem, int selectedId)
    {
        storeItemsList.Clear();
        var rows = (products.Count + Columns - 1) / Columns;
        for (var i = 0; i < products.Count; i++)
        {
            var item = takeItem();
            item.Transform.SetParent(Transform, keepWorldPose: false);
            item.Transform.LocalScale = Vector3.One;
            var (column, row) = (i % Columns, i / Columns);
            var rect = item.GetComponent<Corvanta.Platform.Ui.RectTransform>()!;
            rect.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * Cell.X, ((rows - 1) / 2f - row) * Cell.Y);
            item.ProductRef = products[i];
            item.UpdateItem(products[i].id == selectedId);
            storeItemsList.Add(item);
        }
    }

    public void Redraw(int selectedId)
    {
        foreach (var item in storeItemsList) item.UpdateItem(item.ProductRef?.id == selectedId);
    }
}
