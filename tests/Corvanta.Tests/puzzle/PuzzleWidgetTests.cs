/*
 * Checks two interface parts: a toggle built by hand, without the scene, and the canvas scaling of
 * the loaded puzzle on a wide window.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleWidgetTests : PuzzleTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toggle_reports_each_click_once_and_shows_its_value(bool clickOnly)
    {
        var (on, off) = (Sprite.Circle, Sprite.Ring);
        // The holder stays inactive until its components and the listener are in place, so a
        // report made on activation would land in the list and break the first count.
        var holder = new GameObject("Toggle", active: false);
        holder.AddComponent<RectTransform>();
        holder.AddComponent<Image>();
        var toggle = holder.AddComponent(new BramblefinToggle { trueSprite = on, falseSprite = off, clickOnly = clickOnly });
        var reported = new List<bool>();
        toggle.onValueChange.AddListener(reported.Add);
        holder.SetActive(true);
        Assert.Same(on, toggle.image!.Sprite);

        toggle.Click();
        Assert.Equal([false], reported);
        Assert.Same(off, toggle.image.Sprite);
        toggle.Value = true;
        // With clickOnly, a value set from code changes the toggle but is not reported; without
        // it, the same assignment adds a second entry.
        Assert.Equal(clickOnly ? [false] : [false, true], reported);
        toggle.interactable = false;
        toggle.Click();
        Assert.True(toggle.Value);
    }

    [Fact]
    public void On_a_window_wider_than_the_layout_the_interface_scales_by_its_height()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.Resize(1600, 900);
        LoadScene(Corvanta.Common.SceneNames.Puzzle);
        var ui = UIController.instance!.gameUI!;
        // Match 1 scales by height alone, so the extra width of the window becomes extra canvas
        // width.
        Assert.Equal(1, ui.mainCanvasScaler!.Match);
        Step();
        Assert.True(ui.CanvasWidth > 720);
        Assert.Equal(Vector2.Zero, ui.safeAreaPanel!.AnchoredPosition);
    }
}
