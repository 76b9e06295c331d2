using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

/// <summary>A panel over the board takes every click: nothing of the playing screen or the board under it answers.</summary>
public sealed class PanelBlockTests : PuzzleTest
{
    [Theory]
    [InlineData("ShopButton")]
    [InlineData("SettingsButton")]
    public void Nothing_under_an_open_panel_can_be_pressed(string opener)
    {
        StartPlaying();
        Swipe(Cars[0], Current.movableObjects[0].angle == 0 ? 1 : -1);
        Settle();
        RunSeconds(0.6f);
        var ui = UIController.instance!.gameUI!;
        Assert.True(ui.replayShown && ui.skipShown);
        var replay = ui.replayButton!.ScreenRect.Center;
        var skip = ui.skipButton!.ScreenRect.Center;
        var menu = GameObject.Find("MenuButton")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var level = Current;

        PressButton(opener);
        RunSeconds(0.8f);

        foreach (var point in (Vector2[])[replay, skip, menu])
        {
            Input.Script.ClickAt(point);
            Step(3);
        }

        Assert.False(LevelController.isReplaying);
        Assert.False(GameController.WinStage);
        Assert.Same(level, Current);
        Assert.Equal(Corvanta.Common.SceneNames.Puzzle, SceneManager.ActiveScene.Name);

        // However a press reaches the playing screen's buttons under the panel, they do nothing.
        ui.ReplayButton();
        ui.SkipForReward();
        ui.MainMenu();
        Step(2);
        Assert.False(LevelController.isReplaying);
        Assert.False(GameController.WinStage);
        Assert.Equal(Corvanta.Common.SceneNames.Puzzle, SceneManager.ActiveScene.Name);
    }
}
