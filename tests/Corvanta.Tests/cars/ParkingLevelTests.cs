/*
 * Plays challenge levels from the start to the result by steering the car, and checks what a park
 * changes in the level, the HUD and the saved values. StartChallenge sets the level up,
 * WaitForControls runs it until the player has controls, and NextMarker then picks the nearest
 * live marker from where the car stands. ParkIn steers into that marker until the static flags on
 * Player report the point taken or the level decided. The assertions read those flags,
 * GameManager.parkCounter and the saved Prefs.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;

namespace Corvanta.Tests.Cars;

public sealed class ParkingLevelTests : ParkingTest
{
    [Fact]
    public void ChallengeLevelOneIsWonByDrivingIntoItsBay()
    {
        StartChallenge(1);
        // Read before the win, so that the reward is checked as a difference, whatever the store
        // held.
        var coins = Prefs.GetInt(Keys.TotalCoins);
        WaitForControls();
        var marker = NextMarker();
        ParkIn(marker);

        Assert.True(Player.LevelClear);
        Assert.True(Body.IsKinematic);
        Assert.Equal(MarkerLook.Done, ColourOf(marker));
        Assert.False(Manager.PlayerController!.ActiveSelf);
        Assert.True(Manager.parkImage!.ActiveSelf);
        Assert.True(Manager.GreenLight[2].ActiveSelf);
        Assert.False(marker.Require<Corvanta.Platform.Physics.BoxCollider>().Enabled);

        // The result panel is still closed 2.3 s after the park and open by 2.7 s, so a changed
        // delay must stay inside that window.
        RunSeconds(2.3f);
        Assert.False(Manager.completePanel!.ActiveSelf);
        RunSeconds(0.4f);
        Assert.True(Manager.completePanel.ActiveSelf);
        Assert.False(Manager.parkImage.ActiveSelf, "\"PARKED!\" shows through the see-through panel.");
        Assert.Equal(coins + GameManager.LevelCoins, Prefs.GetInt(Keys.TotalCoins));
        Assert.Equal(2, Prefs.GetInt(Keys.UnlockLevels));
        Assert.False(marker.ActiveSelf);
        Assert.Contains(SinkEvents.Concat(EngineEvents), name => name.Contains("Complete", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoIntermediatePointsLightTheLightsAndShowTheNextGroupsInOrder()
    {
        StartChallenge(10);
        // Counts the points still to come after the present one: 2 here, then 1, then 0, and the
        // park made at 0 wins the level.
        Assert.Equal(2, GameManager.parkCounter);
        WaitForControls();
        var root = GameObject.Find("ParkingPoints")!.Transform;

        ParkIn(NextMarker());
        Assert.Equal(1, GameManager.parkCounter);
        Assert.True(root.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal([true, false, false], Manager.GreenLight.Select(light => light.ActiveSelf));
        Assert.True(Body.IsKinematic);

        Assert.True(Manager.parkImage!.ActiveSelf);
        // 2.6 s outlasts the hold after a park, during which the body is kinematic.
        RunSeconds(2.6f);
        Assert.False(Body.IsKinematic);
        Assert.False(Manager.parkImage.ActiveSelf, "\"PARKED!\" stays while the car drives to its next point.");
        Assert.False(root.GetChild(0).GameObject.ActiveSelf);
        var text = Car.Require<Player>().moveToNextTxt!;
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal("Move To Next Park Point!", text.Content);
        RunSeconds(2.1f);
        Assert.False(text.GameObject.ActiveSelf);

        ParkIn(NextMarker());
        Assert.Equal(0, GameManager.parkCounter);
        Assert.True(root.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal([true, true, false], Manager.GreenLight.Select(light => light.ActiveSelf));
        RunSeconds(2.6f);

        ParkIn(NextMarker());
        Assert.True(Player.LevelClear);
        Assert.True(Manager.GreenLight[2].ActiveSelf);
        RunSeconds(2.7f);
        Assert.True(Manager.completePanel!.ActiveSelf);
    }

    [Fact]
    public void AReverseSpotRejectsAForwardEntryAndTakesAReverseOne()
    {
        StartChallenge(8);
        WaitForControls();
        var marker = NextMarker();
        Assert.Equal(MarkerNames.ReverseFinish, marker.Name);

        // The car starts facing out of the bay; backing in is the way it is meant to go.
        ShiftTo(-1);
        RunSeconds(0.5f);
        Assert.True(Manager.reverseParkBool);
        Assert.True(Car.Require<Player>().R!.ActiveSelf);
        ParkIn(marker, reverse: true);
        Assert.True(Player.LevelClear);
        Assert.Equal(MarkerLook.Done, ColourOf(marker));
    }

    [Fact]
    public void DrivingForwardsIntoAReverseSpotMarksItRedAndNeverCompletes()
    {
        StartChallenge(8);
        WaitForControls();
        var marker = NextMarker();
        // Starts 12 m behind the marker on its forward axis, so the car reaches it nose first.
        Body.Teleport(marker.Transform.Position - marker.Transform.Forward * 12, Quaternion.Identity);
        Step();

        var driver = new TestDriver(Car);
        // ParkIn would fail here, because it demands a completed point within 40 s. This loop
        // drives a fixed 30 * 12 = 360 frames and leaves the verdict to the assertions.
        for (var i = 0; i < 30 * 12; i++)
        {
            driver.Towards(marker.Transform.Position, marker.Transform.Forward, reverse: false);
            Step();
        }

        // Needed because the checks for "not completed" further down would also pass for a car
        // that never arrived.
        Assert.True(Player.parkNow || (Player.FLbool && Player.RRbool), "the car should stand in the spot");
        Assert.Equal(MarkerLook.Wrong, ColourOf(marker));
        Assert.True(Car.Require<Player>().parkedInForwardDirection);

        // Shifting to reverse inside the spot does not make the forward entry count.
        ShiftTo(-1);
        RunSeconds(2);
        Assert.False(Player.LevelClear);
        Assert.False(Player.parkedBool);
    }
}
