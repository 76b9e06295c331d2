using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Support;

/// <summary>A control half hidden under another takes the player's click for the wrong thing: the middle of each
/// control, and the points halfway from there to its corners, must land on that control.</summary>
public static class ClickChecks
{
    public static void AssertEveryControlClickable(GameObject panel) =>
        AssertEveryControlClickable(panel, [.. panel.SelfAndDescendants(includeInactive: false).Where(o => o.Components.OfType<Selectable>().Any())]);

    public static void AssertEveryControlClickable(GameObject panel, List<GameObject> controls)
    {
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = control.Require<RectTransform>().ScreenRect;
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)])
            {
                var hit = EventSystem.Current.Raycast(rect.Min + new Vector2(x, y) * rect.Size);
                Assert.True(hit is not null && hit.Transform.IsChildOf(control.Transform),
                    $"A click on \"{control.Name}\" in \"{panel.Name}\" at ({x}, {y}) lands on \"{hit?.Name}\".");
            }
        }
    }
}
