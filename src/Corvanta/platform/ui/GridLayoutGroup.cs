namespace Corvanta.Platform.Ui;

/// <summary>Puts the children in cells of <see cref="CellSize"/>, row by row from the top-left, each resized to the
/// cell. The number of columns is <see cref="Columns"/>, or as many as fit the element's width when 0.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The size every child is given.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns, or 0 for as many as fit.</summary>
    public int Columns { get; set; }

    protected override (bool Width, bool Height) FitAxes => (false, true);

    protected override List<Vector2> Arrange(List<Vector2> sizes, out Vector2 block)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } item) item.SizeDelta = CellSize;
        }

        var width = GameObject.Require<RectTransform>().Size.X - Padding.X - Padding.Z;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
        var slots = new List<Vector2>(sizes.Count);
        for (var i = 0; i < sizes.Count; i++)
        {
            slots.Add(new Vector2(i % columns * (CellSize.X + Spacing.X), i / columns * (CellSize.Y + Spacing.Y)));
        }

        var used = Math.Min(columns, sizes.Count);
        var rows = (sizes.Count + columns - 1) / columns;
        block = new Vector2(Math.Max(0, used * (CellSize.X + Spacing.X) - Spacing.X), Math.Max(0, rows * (CellSize.Y + Spacing.Y) - Spacing.Y));
        return slots;
    }
}
