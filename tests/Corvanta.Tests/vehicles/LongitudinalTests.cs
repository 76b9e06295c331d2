/*
 * Checks the arithmetic of Longitudinal with plain numbers for speed, forces, mass and time step.
 * Step returns the next speed, which the tests feed back in to play out a run, while GripLimit and
 * Resistance supply stopping forces for it. The main rule is that a stopping force may bring a car
 * to rest but not drive it backwards.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class LongitudinalTests
{
    [Theory]
    [InlineData(20, 0, 15000)]
    [InlineData(-8, 0, 15000)]
    [InlineData(0.3f, 0, 1e9f)] // a huge brake on a crawling car
    [InlineData(20, 4000, 100000)] // braking against full throttle
    [InlineData(-3, -4000, 100000)]
    [InlineData(5, 0, float.NaN)]
    public void StoppingForcesNeverPushTheCarTheOtherWay(float speed, float drive, float stopping)
    {
        var v = speed;
        for (var i = 0; i < 500; i++)
        {
            var next = Longitudinal.Step(v, drive, stopping, 1500, 0.02f);
            Assert.True(float.IsFinite(next));
            // The sign is checked only where stopping beats drive, since a stronger drive may
            // rightly turn the car round; a product of zero passes because a car at rest has not
            // reversed.
            if (!float.IsNaN(stopping) && stopping > MathF.Abs(drive)) Assert.True(next * speed >= 0, $"{v} became {next}");
            v = next;
        }
    }

    [Fact]
    public void AFirmBrakeStopsAndHoldsTheCar()
    {
        var v = 15f;
        var steps = 0;
        // Comparing with exactly 0 requires Step to land on it, not hover near it; the cap of 1000
        // ends the loop otherwise.
        while (v != 0 && steps < 1000)
        {
            v = Longitudinal.Step(v, 0, Longitudinal.GripLimit(1500, 1), 1500, 0.02f);
            steps++;
        }

        Assert.Equal(0, v);
        Assert.InRange(steps * 0.02f, 1.4f, 1.7f); // 15 m/s at about 1 g
        Assert.Equal(0, Longitudinal.Step(0, 0, 1, 1500, 0.02f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    [InlineData(float.NaN)]
    public void ZeroOrBrokenMassStillGivesAFiniteStep(float mass)
    {
        var v = Longitudinal.Step(10, 1000, Longitudinal.Resistance(10, mass, 0.4f, 0.015f), mass, 0.02f);
        Assert.True(float.IsFinite(v));
    }

    [Fact]
    public void ResistanceGrowsWithSpeedAndFadesAtRest()
    {
        Assert.Equal(0, Longitudinal.Resistance(0, 1500, 0.43f, 0.015f));
        Assert.True(Longitudinal.Resistance(30, 1500, 0.43f, 0.015f) > Longitudinal.Resistance(10, 1500, 0.43f, 0.015f));
        Assert.Equal(Longitudinal.Resistance(-12, 1500, 0.43f, 0.015f), Longitudinal.Resistance(12, 1500, 0.43f, 0.015f));
    }
}
