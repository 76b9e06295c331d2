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
}
