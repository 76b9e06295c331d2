namespace Corvanta.Platform.Ui;

/// <summary>Places the active children of its element, each frame after the updates and once when enabled; disable it
/// to leave them where they are. Children are anchored at the top-left corner and keep their own sizes.</summary>
public abstract class LayoutGroup : Behaviour
{
    /// <summary>Space kept free inside the edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where the children sit as a block when they take less room than the element.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Grows or shrinks the element along the layout to hold every child (the content of a scroll view).</summary>
    public bool ResizeToFit { get; set; }

    /// <summary>Places the children now.</summary>
    public void Apply()
    {
        var rect = GameObject.Require<RectTransform>();
        var children = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } item) children.Add(item);
        }

        var slots = Arrange(children.Select(child => child.SizeDelta).ToList(), out var block);
        if (ResizeToFit) Fit(rect, block + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W));

        var inner = rect.Size - new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var shift = new Vector2(column * (inner.X - block.X) / 2, row * (inner.Y - block.Y) / 2);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.SizeDelta;
            var topLeft = new Vector2(Padding.X, Padding.W) + shift + slots[i];
            (child.AnchorMin, child.AnchorMax) = (new Vector2(0, 1), new Vector2(0, 1));
            child.AnchoredPosition = new Vector2(topLeft.X + child.Pivot.X * size.X, -(topLeft.Y + (1 - child.Pivot.Y) * size.Y));
        }
    }

    /// <summary>Each child's top-left corner as an offset right and down from the padded top-left corner, and the
    /// size of the whole block.</summary>
    protected abstract List<Vector2> Arrange(List<Vector2> sizes, out Vector2 block);

    /// <summary>Which of the element's sides a fit changes.</summary>
    protected abstract (bool Width, bool Height) FitAxes { get; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Fit(RectTransform rect, Vector2 size)
    {
        // The size is the anchors' span of the parent plus the size delta.
        var span = rect.Size - rect.SizeDelta;
        var (width, height) = FitAxes;
        rect.SizeDelta = new Vector2(width ? size.X - span.X : rect.SizeDelta.X, height ? size.Y - span.Y : rect.SizeDelta.Y);
    }
}
