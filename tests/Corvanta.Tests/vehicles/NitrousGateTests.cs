using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class NitrousGateTests : DrivingTest
{
    private sealed class Threshold(float value) : INitrousHook
    {
        public float StartThreshold(CarController car) => value;
    }

    [Theory]
    [InlineData(true, 100, 1, 5, true)]
    [InlineData(false, 100, 1, 5, false)] // no nitrous on the car
    [InlineData(true, 19, 1, 20, false)] // reserve below the part's threshold
    [InlineData(true, 21.5f, 1, 20, true)] // a physics step of boost has spent a little
    [InlineData(true, 100, 0.7f, 5, false)] // not enough throttle
    [InlineData(true, 100, 0.75f, 5, true)]
    public void ABoostStartsOnlyThroughTheGate(bool useNitrous, float reserve, float throttle, float threshold, bool boosts)
    {
        LoadYard(setUp: car => (car.UseNitrous, car.NitrousRegeneration) = (useNitrous, 0));
        VehicleHooks.Nitrous = new Threshold(threshold);
        Car.NitrousReserve = reserve;
        Car.ThrottleInput = throttle;
        Car.BoostInput = 1;
        Step();

        Assert.Equal(threshold, Car.NitrousThreshold);
        Assert.Equal(boosts ? 1 : 0, Car.BoostInput);
    }
}
