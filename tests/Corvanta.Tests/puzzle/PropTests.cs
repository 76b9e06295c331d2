/*
 * Checks the tappable props around the board by looking at the animator triggers their taps fire.
 * Each test opens the puzzle without starting play and takes the prop from the level's
 * environment.
 */
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PropTests : PuzzleTest
{
    /// <summary>
    /// The sign is hit by projecting a point one unit above its base onto the screen. Two releases
    /// fire the fall only once, since a fallen sign does not fall again.
    /// </summary>
    [Fact]
    public void A_release_over_a_prop_taps_it_even_while_presses_are_off()
    {
        OpenPuzzle();
        UITouchHandler.Enabled = false;
        var sign = LevelController.Environment!.buildingSign!;
        var animator = sign.GetComponentInChildren<PropAnimator>()!;
        var at = CameraController.WorldToScreenPoint(sign.Position + new Vector3(0, 1, 0));
        UITouchHandler.instance!.OnPointerUp(at);
        UITouchHandler.instance.OnPointerUp(at);
        Assert.Equal([PropAnimator.HasFallen], animator.fired);
    }

    [Fact]
    public void The_arrow_sign_steps_through_its_arrows_only_after_each_pause()
    {
        OpenPuzzle();
        var sign = LevelController.Environment!.arrowSign!.GetComponent<ArrowSign>()!;
        var animator = sign.animator!;
        sign.Tap();
        Assert.Single(animator.fired);
        sign.Tap();
        Assert.Single(animator.fired);
        RunSeconds(1.05f);
        sign.Tap();
        RunSeconds(1.05f);
        sign.Tap();
        RunSeconds(1.05f);
        sign.Tap();
        // The fourth tap, 1.05 s after the third arrow, added nothing: the pause there is longer
        // than between the earlier arrows. One more second is enough, so the ignored tap did not
        // restart it.
        Assert.Equal(["Top Arrow First Trigger", "Top Arrow Second Trigger", "Top Arrow Third Trigger"], animator.fired);
        RunSeconds(1);
        sign.Tap();
        Assert.Equal("Top Arrow Fourth Trigger", animator.fired[^1]);
    }

    /// <summary>
    /// Taps come at 0, 1 and 2.05 s, and only the first and last turn the light. The one in between
    /// is dropped without starting the two seconds again.
    /// </summary>
    [Fact]
    public void The_traffic_light_turns_at_most_once_per_two_seconds_of_taps()
    {
        OpenPuzzle();
        var light = LevelController.Environment!.trafficLight!.GetComponent<TrafficLight>()!;
        light.Tap();
        RunSeconds(1);
        light.Tap();
        RunSeconds(1.05f);
        light.Tap();
        Assert.Equal(2, light.animator!.fired.Count(trigger => trigger == "Tap Rotation Trigger"));
    }
}
