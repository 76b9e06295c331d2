using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class SteadyFrameTests : LevelTest
{
    [Fact]
    public void A_frame_of_the_busiest_level_waiting_for_the_player_allocates_nothing()
    {
        // Level 47 is the one the window's frame figures are taken in: the most scenery and props.
        StartChallenge(47);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        RunSeconds(3);

        AssertSteady(AllocatedPerFrame(30));
    }

    [Fact]
    public void A_frame_of_the_busiest_level_with_the_car_under_way_allocates_nothing_between_gear_changes()
    {
        StartChallenge(47);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        RunSeconds(1);
        DrivingControls.Current!.Gas!.Press();
        RunSeconds(1);

        // A gear change runs as a routine of its own, which is made afresh: its frames are left out.
        var gearbox = Manager.Player[0].Require<CarController>().Gearbox;
        var steady = new List<long>();
        for (var i = 0; i < 30; i++)
        {
            var (gear, changing) = (gearbox.CurrentGear, gearbox.ChangingGear);
            var allocated = AllocatedPerFrame(1)[0];
            if (!changing && !gearbox.ChangingGear && gear == gearbox.CurrentGear) steady.Add(allocated);
        }

        Assert.True(steady.Count >= 20, $"only {steady.Count} frames ran without a gear change");
        AssertSteady([.. steady]);
    }
}
