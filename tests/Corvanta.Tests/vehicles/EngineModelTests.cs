/*
 * Checks the engine model on its own, without a car or a scene: each test builds an EngineModel,
 * and reads its limits, Rpm or torque, mostly after steps of 0.02 s. Idle, Max and Peak are the
 * usable limits behind IdleRpm, MaxRpm and PeakTorqueRpm, which may be set to nonsense. The tests
 * pin that these limits stay ordered, that torque stays finite, and that Running decides whether
 * the engine idles or winds down.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class EngineModelTests
{
    [Theory]
    [InlineData(300, 4000, 800, 6500)]
    [InlineData(300, 500, 1000, 7000)] // peak torque below idle
    [InlineData(145, 1500, 1000, 1000)] // maximum at idle (a speed mode's limit on a car idling at 1000)
    [InlineData(500, 20, 3000, 2000)] // maximum below idle, peak far below
    [InlineData(-50, -1, -800, -10)] // everything negative
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, 4000, 800, float.PositiveInfinity)]
    public void NonsenseValuesGiveAFiniteEngineWithinItsBand(float torque, float peakRpm, float idle, float max)
    {
        var engine = new EngineModel { PeakTorque = torque, PeakTorqueRpm = peakRpm, IdleRpm = idle, MaxRpm = max };

        Assert.True(engine.Max >= engine.Idle + EngineModel.MinimumBand);
        Assert.InRange(engine.Peak, engine.Idle, engine.Max);
        foreach (var target in new[] { -1e9f, 0, 3000, 1e9f, float.NaN })
        {
            // The start value follows from the target: 0 gives 150, 3000 gives 6150, and NaN gives
            // NaN, so a bad state has to recover as well as a bad target.
            engine.Rpm = target * 2 + 150;
            for (var i = 0; i < 50; i++) engine.Step(target, 0.02f);
            Assert.True(float.IsFinite(engine.Rpm));
            Assert.InRange(engine.Rpm, engine.Idle, engine.Max);
            var t = engine.TorqueAt(engine.Rpm);
            Assert.True(float.IsFinite(t) && t >= 0, $"torque {t}");
        }
    }

    [Fact]
    public void TorquePeaksAtItsRpmAndFallsAwayOnBothSides()
    {
        var engine = new EngineModel { PeakTorque = 400, PeakTorqueRpm = 4000, IdleRpm = 1000, MaxRpm = 7000 };

        Assert.Equal(400, engine.TorqueAt(4000), 3);
        Assert.True(engine.TorqueAt(1000) < engine.TorqueAt(2500));
        Assert.True(engine.TorqueAt(7000) < engine.TorqueAt(5500));
        // Beyond Max the torque stays at its value for Max, 7000 here.
        Assert.Equal(engine.TorqueAt(7000), engine.TorqueAt(99999));
        engine.UseTurbo = true;
        Assert.True(engine.TorqueAt(4000) > 400);
        engine.Running = false;
        Assert.Equal(0, engine.TorqueAt(4000));
    }

    [Fact]
    public void AStoppedEngineWindsDownToZeroAndARestartedOneIdles()
    {
        var engine = new EngineModel { IdleRpm = 900, MaxRpm = 6000, Rpm = 5000, Running = false };
        // 200 steps make 4 s; a stopped engine must ignore the target of 5000.
        for (var i = 0; i < 200; i++) engine.Step(5000, 0.02f);
        Assert.True(engine.Rpm < 10);

        engine.Running = true;
        for (var i = 0; i < 200; i++) engine.Step(0, 0.02f);
        Assert.Equal(900, engine.Rpm, 0);
    }
}
