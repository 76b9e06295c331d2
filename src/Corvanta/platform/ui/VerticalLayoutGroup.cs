namespace Corvanta.Platform.Ui;

/// <summary>Puts the children in a column, top to bottom, <see cref="Spacing"/> apart, lined up by
/// <see cref="LayoutGroup.ChildAlignment"/> across the column.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>The gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    protected override (bool Width, bool Height) FitAxes => (false, true);

    protected override List<Vector2> Arrange(List<Vector2> sizes, out Vector2 block)
    {
        var widest = sizes.Count == 0 ? 0 : sizes.Max(size => size.X);
        var column = (int)ChildAlignment % 3;
        var slots = new List<Vector2>(sizes.Count);
        var y = 0f;
        foreach (var size in sizes)
        {
            slots.Add(new Vector2(column * (widest - size.X) / 2, y));
            y += size.Y + Spacing;
        }

        block = new Vector2(widest, Math.Max(0, y - Spacing));
        return slots;
    }
}
