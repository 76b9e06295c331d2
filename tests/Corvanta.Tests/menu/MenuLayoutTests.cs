using Corvanta.Common;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Menu;

public sealed class MenuLayoutTests : MenuTest
{
    // The stage picker opens over the mode cards; none of them may show through it and take a stage's click.
    [Fact]
    public void Every_drag_stage_card_takes_its_own_click_and_opens_its_levels()
    {
        OpenMenu((Keys.SteeringLevels, 16), (Keys.Levels, 16));
        PressButton("PlayButton");
        PressButton("DragMode");

        for (var stage = 1; stage <= 10; stage++)
        {
            var card = GameObject.Find($"Stage{stage}")!;
            var rect = card.Require<RectTransform>().ScreenRect;
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.75f)])
            {
                var hit = EventSystem.Current.Raycast(rect.Min + new Vector2(x, y) * rect.Size);
                Assert.True(hit is not null && hit.Transform.IsChildOf(card.Transform),
                    $"A click on \"Stage{stage}\" at ({x}, {y}) lands on \"{hit?.Name}\".");
            }
        }

        Click(0.84f, 0.64f);
        Assert.Equal(1, Stored(Keys.Stage(10)));
    }

    // A locked tab of the upgrade shop shows its padlock over the tab's right end: no line of the tab's name may run under it.
    [Fact]
    public void No_upgrade_tab_name_runs_under_its_padlock()
    {
        OpenMenu();
        Menu.menuPanel!.SetActive(false);
        Menu.garragePanel!.SetActive(true);
        PressButton("Upgrade");

        var padlocks = GameObject.All(includeInactive: false).Where(o => o.Name == "Padlock").ToList();
        Assert.Equal(8, padlocks.Count);
        foreach (var padlock in padlocks)
        {
            var tabName = padlock.Transform.Parent!.GameObject.Name.Replace("Lock", "Tab");
            var name = GameObject.Find(tabName)!.Transform.Children[0].GameObject.Require<Text>();
            var locked = padlock.Require<RectTransform>().ScreenRect;
            Assert.All(name.Layout().Lines, line => Assert.True(line.Rect.Max.X <= locked.Min.X,
                $"\"{line.Content}\" of {tabName} ends at {line.Rect.Max.X}, under the padlock from {locked.Min.X}."));
        }
    }
}
