/*
 * Guards against memory being allocated in each frame of a gear change. The test drives the same
 * course twice through DriveThroughTheGears, which gathers the bytes allocated frame by frame. The
 * first run warms things up and must show some allocation, which proves that the measurement
 * works; the second must pass AssertSteady.
 */
using Corvanta.Levels;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public sealed class SteadyGearChangeTests : DrivingTest
{
    [Fact]
    public void Gear_changes_up_down_and_into_reverse_allocate_nothing_once_each_kind_has_run()
    {
        LoadYard();
        VehicleHooks.GearChange = new LevelGearRules();
        Drive(0.5f);

        var warmUp = DriveThroughTheGears(out var topGear);
        Assert.True(topGear >= 3, $"the car only reached gear {topGear}");
        // The ground ends 1000 m from the origin, so 900 keeps the car on it.
        Assert.InRange(Travelled, 10, 900);
        Assert.Contains(warmUp, bytes => bytes > 0);

        AssertSteady(DriveThroughTheGears(out topGear));
        Assert.True(topGear >= 3);
    }

    // Flat out up the gears, braking back down to a stop, a stretch in reverse and forward again.
    private long[] DriveThroughTheGears(out int topGear)
    {
        var allocated = new List<long>();
        topGear = 0;
        Car.ThrottleInput = 1;
        // The frame limit ends the climb even if third gear is never reached; the caller then
        // fails on topGear.
        for (var i = 0; i < 600 && topGear < 3; i++)
        {
            allocated.AddRange(AllocatedPerFrame(1));
            topGear = Math.Max(topGear, Car.Gearbox.CurrentGear);
        }

        (Car.ThrottleInput, Car.BrakeInput) = (0, 1);
        for (var i = 0; i < 900 && Car.CurrentSpeed > 0.5f; i++) allocated.AddRange(AllocatedPerFrame(1));
        // The box may still be changing down after the car has slowed, and reverse should start
        // from gear 0.
        for (var i = 0; i < 300 && (Car.Gearbox.CurrentGear > 0 || Car.Gearbox.ChangingGear); i++) allocated.AddRange(AllocatedPerFrame(1));
        Assert.Equal(0, Car.Gearbox.CurrentGear);

        Car.BrakeInput = 0;
        Car.ToggleDirection();
        allocated.AddRange(AllocatedPerFrame(30));
        Assert.Equal(-1, Car.Gearbox.Direction);
        Car.ToggleDirection();
        allocated.AddRange(AllocatedPerFrame(30));
        Assert.Equal(1, Car.Gearbox.Direction);
        return [.. allocated];
    }
}
