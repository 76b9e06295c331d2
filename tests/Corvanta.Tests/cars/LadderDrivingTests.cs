using Corvanta.Cars;

namespace Corvanta.Tests.Cars;

/// <summary>Levels of the ladder played to the end through the on-screen buttons (levels 1, 8 and 10 are driven in
/// <see cref="ParkingLevelTests"/>).</summary>
public sealed class LadderDrivingTests : ParkingTest
{
    [Theory]
    [InlineData(21)] // two steps: a spot on the left, then the last one on the right
    [InlineData(38)] // over the bridge's ramps into the bay at the head of the aisle
    [InlineData(9)] // a generated lot: up the aisle between parked cars into the bay at its head
    public void A_level_is_won_by_driving_into_each_of_its_spots_in_turn(int level)
    {
        StartChallenge(level);
        WaitForControls();
        var spots = Corvanta.Levels.LevelTables.Challenge[level - 1].Points + 1;
        // Level 21's lot is closed by a gate: the car waits at it while its arm lifts, and drives through first.
        if (level == 21) DriveThrough(new Vector3(0, 0, 11));
        for (var spot = 1; spot <= spots; spot++)
        {
            ParkIn(NextMarker());
            Assert.False(Player.IsDecided && !Player.LevelClear,
                $"level {level} failed at spot {spot}: the car hit {Player.hitInfo?.Name} at {Car.Transform.Position}");
            Assert.Equal(spot == spots, Player.LevelClear);
            if (spot < spots) RunSeconds(2.6f);
        }

        RunSeconds(2.7f);
        Assert.True(Manager.completePanel!.ActiveSelf);
    }

    [Fact]
    public void A_generated_reverse_bay_is_won_by_driving_past_it_and_backing_in()
    {
        StartChallenge(12);
        WaitForControls();
        var marker = NextMarker();
        Assert.Equal(MarkerNames.ReverseFinish, marker.Name);

        // Up the aisle to a car's length past the bay's mouth, then back in.
        var spot = marker.Transform.Position;
        var past = spot - marker.Transform.Forward * 6 + new Vector3(0, -spot.Y, 6);
        var driver = new TestDriver(Car);
        for (var seconds = 0f; Car.Transform.Position.Z < spot.Z + 3 || driver.Speed > 0.05f; seconds += Runtime.HeadlessStep)
        {
            Assert.True(seconds < 30, $"the car did not get past the bay; it is at {Car.Transform.Position}");
            driver.Towards(past, Vector3.UnitZ, reverse: false);
            Step();
        }

        driver.LetGo();
        ShiftTo(-1);
        RunSeconds(0.5f);
        ParkIn(marker, reverse: true);
        Assert.True(Player.LevelClear);
    }
}
