/*
 * Checks what is on screen once a level is decided. One test completes a level directly and reads
 * the texts on the complete panel; the other starts an outcome, won or lost, and watches the
 * proximity views until the end panel is up.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Cars;

// What the player sees once a level is won: what the level paid, and no proximity view left over the showcase.
public sealed class LevelEndViewTests : ParkingTest
{
    [Fact]
    public void Level_complete_shows_what_the_level_paid_beside_the_balance()
    {
        // The starting balance of 1000 is stored up front, so the 200 paid for level 1 must show
        // as a balance of 1200.
        StartChallenge(1, (Keys.TotalCoins, 1000));
        Manager.Completed();
        Step();

        var card = Manager.completePanel!.Transform.GetChild(0);
        string Shown(string name) => card.Children.Single(child => child.GameObject.Name == name).GameObject.Require<Text>().Content;
        Assert.Equal(("+200", "1200"), (Shown("CoinsEarnedText"), Shown("CoinsText")));
        Assert.Equal(200, Manager.coinsAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_proximity_views_go_off_when_the_level_is_decided(bool won)
    {
        StartChallenge(1);
        WaitForControls();
        RunSeconds(0.5f);
        // Both views are forced on, so their being off later has to come from the outcome.
        Manager.frontCamera!.SetActive(true);
        Manager.backCamera!.SetActive(true);
        Assert.True(Manager.noCameraBool);

        Car.Require<Player>().StartOutcome(won);
        // Looks after each of 90 steps, since a view that came back for a single frame would be
        // missed by a check at the end.
        for (var frame = 0; frame < 3 * 30; frame++)
        {
            Step();
            Assert.False(Manager.frontCamera.ActiveSelf || Manager.backCamera.ActiveSelf, $"A proximity view shows {frame} frames after the outcome.");
        }

        Assert.True(won ? Manager.completePanel!.ActiveSelf : Manager.failedPanel!.ActiveSelf);
    }
}
