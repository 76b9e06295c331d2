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
}
