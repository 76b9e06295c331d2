/*
 * Checks that the engine loop's pitch rises with the revs, that its volume stays within the car's
 * maximum, and that a gear change and a stopped engine are reflected.
 */
using Corvanta.Platform.Audio;

namespace Corvanta.Tests.Vehicles;

public class CarSoundsTests : DrivingTest
{
    [Fact]
    public void TheEngineLoopFollowsTheRpmUnderItsMaximumAndEachShiftIsHeard()
    {
        LoadYard(setUp: car => car.EngineSoundMaxVolume = 0.23f);
        var engine = Car.Require<Platform.Vehicles.CarSounds>().EngineSource!;
        Step();
        // Read after one step, so later pitch is compared with a running idle.
        var idlePitch = engine.Pitch;
        Assert.True(engine.IsPlaying);

        Drive(1.5f, throttle: 1);
        Assert.True(engine.Pitch > idlePitch);
        Assert.InRange(engine.Volume, 0.1f, 0.23f);
        Car.ChangeGear(2);
        Step();
        Assert.Contains("gear_shift", AudioSystem.Current.Recorder.Played);

        Car.StopEngine();
        Step();
        Assert.False(engine.IsPlaying);
    }
}
