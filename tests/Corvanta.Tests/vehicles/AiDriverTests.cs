/*
 * Runs DragDriver down the yard twice, once free to change up and once with a shift pacer that
 * refuses, and compares the gears it reaches.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class AiDriverTests : DrivingTest
{
    private sealed class NeverShift : IShiftPacer
    {
        public bool MayShiftUp(CarController car) => false;
    }

    [Fact]
    public void TheDragDriverKeepsItsLaneAndChangesUpUnlessPaced()
    {
        LoadYard(setUp: car => car.TopSpeed = 200);
        var driver = Car.GameObject.AddComponent<DragDriver>();
        RunSeconds(12);
        Assert.True(Car.Gearbox.CurrentGear >= 2);
        Assert.InRange(Car.Transform.Position.X, -0.3f, 0.3f);
        Assert.True(Travelled > 150);

        driver.Enabled = false;
        Relaunch();
        LoadYard(setUp: car => car.TopSpeed = 200);
        // Gears count from zero, so six seconds of refusals must leave the car in gear 0.
        VehicleHooks.ShiftPacer = new NeverShift();
        Car.GameObject.AddComponent<DragDriver>();
        RunSeconds(6);
        Assert.Equal(0, Car.Gearbox.CurrentGear);
    }
}
