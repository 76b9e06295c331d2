namespace Corvanta.Platform.Ui;

/// <summary>Puts the children in a row, left to right, <see cref="Spacing"/> apart, lined up by
/// <see cref="LayoutGroup.ChildAlignment"/> across the row.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>The gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    protected override (bool Width, bool Height) FitAxes => (true, false);

    protected override List<Vector2> Arrange(List<Vector2> sizes, out Vector2 block)
    {
        var tallest = sizes.Count == 0 ? 0 : sizes.Max(size => size.Y);
        var row = (int)ChildAlignment / 3;
        var slots = new List<Vector2>(sizes.Count);
        var x = 0f;
        foreach (var size in sizes)
        {
            slots.Add(new Vector2(x, row * (tallest - size.Y) / 2));
            x += size.X + Spacing;
        }

        block = new Vector2(Math.Max(0, x - Spacing), tallest);
        return slots;
    }
}
