using Corvanta.Platform.Ui;

namespace Corvanta.Scenes;

/// <summary>Lines up the shown children of an interface element from the left, so that whichever entries are
/// switched on sit side by side.</summary>
public sealed class ShownChildrenRow : Behaviour
{
    /// <summary>The distance between the left edges of neighbours, in canvas units.</summary>
    public float Spacing { get; set; } = 200;

    protected override void LateUpdate()
    {
        var slot = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 10 + Spacing * slot++ };
        }
    }
}
