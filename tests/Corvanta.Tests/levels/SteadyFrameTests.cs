using Corvanta.Cars;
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
    public void A_frame_of_the_busiest_level_with_the_car_under_way_allocates_nothing_gear_changes_included()
    {
        StartChallenge(47);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        RunSeconds(1);
        DrivingControls.Current!.Gas!.Press();

        // The first change up runs the gear-change step for the first time; the later ones make nothing.
        var gearbox = Manager.Player[0].Require<CarController>().Gearbox;
        RunUntil(() => gearbox.CurrentGear >= 1 && !gearbox.ChangingGear, maxSeconds: 4);
        var firstGear = gearbox.CurrentGear;
        var allocated = AllocatedPerFrame(30);

        Assert.True(gearbox.CurrentGear > firstGear, $"no gear change in the frames counted (gear {gearbox.CurrentGear})");
        AssertSteady(allocated);
    }

    [Fact]
    public void A_proximity_view_switched_on_and_off_again_allocates_nothing()
    {
        StartChallenge(47);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        var view = GameObject.FindComponent<FrontCameraDetection>(includeInactive: true)!.Camera!.GameObject;
        // Until the camera list has grown to the room its removals leave before it is packed again.
        for (var i = 0; i < 40; i++) view.SetActive(!view.ActiveSelf);

        var allocated = new List<long>();
        for (var i = 0; i < 40; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            view.SetActive(!view.ActiveSelf);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Step();
        }

        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
    }
}
