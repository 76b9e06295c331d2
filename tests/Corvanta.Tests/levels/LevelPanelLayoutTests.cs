using Corvanta.Common;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Levels;

public sealed class LevelPanelLayoutTests : LevelTest
{
    // A control half hidden under another takes the player's click for the wrong thing: the middle of every shown
    // button and toggle of a panel, and the points halfway from there to its corners, must land on that control.
    [Theory]
    [InlineData("CompletePanel")]
    [InlineData("CompletePanelDragRace")]
    [InlineData("FailedPanel")]
    [InlineData("PausePanel")]
    [InlineData("PausePanelDragRace")]
    [InlineData("SettingPanel")]
    [InlineData("DragRaceUnlocked")]
    public void Every_control_of_a_level_panel_takes_a_click_at_its_middle(string panelName)
    {
        StartChallenge(1);
        var panel = FindAny(panelName);
        panel.SetActive(true);
        Step();

        AssertEveryControlClickable(panel);
    }

    [Fact]
    public void The_windscreen_cracks_of_a_lost_level_cover_none_of_its_controls()
    {
        StartChallenge(25);
        foreach (var crack in Manager.BrokenMirror) crack.SetActive(true);
        Manager.failedPanel!.SetActive(true);
        Step();

        AssertEveryControlClickable(Manager.failedPanel);
        Assert.All(Manager.BrokenMirror, crack =>
            Assert.NotSame(crack, EventSystem.Current.Raycast(crack.Require<RectTransform>().ScreenRect.Center)));
    }

    [Fact]
    public void A_drag_race_lost_with_the_own_car_leaves_clickable_ways_on_and_home_leads_to_the_menu()
    {
        StartStage(2, 4, (Keys.RewardPanelStatus, 1));
        Manager.Failed();
        Step();

        Assert.True(Manager.upgradePanel!.ActiveSelf && Manager.carTryPanel!.ActiveSelf);
        foreach (var shown in (GameObject[])[Manager.failedPanelDragRace!, Manager.upgradePanel, Manager.carTryPanel]) AssertEveryControlClickable(shown);

        PressButton("HomeButton");
        FinishLoading();
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
    }

    private static void AssertEveryControlClickable(GameObject panel)
    {
        var controls = panel.SelfAndDescendants(includeInactive: false).Where(o => o.Components.OfType<Selectable>().Any()).ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = control.Require<RectTransform>().ScreenRect;
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)])
            {
                var hit = EventSystem.Current.Raycast(rect.Min + new Vector2(x, y) * rect.Size);
                Assert.True(hit is not null && hit.Transform.IsChildOf(control.Transform),
                    $"A click on \"{control.Name}\" at ({x}, {y}) lands on \"{hit?.Name}\".");
            }
        }
    }

    private static GameObject FindAny(string name) =>
        GameObject.All(includeInactive: true).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No \"{name}\".");
}
