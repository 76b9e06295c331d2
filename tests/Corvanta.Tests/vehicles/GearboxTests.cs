/*
 * Tests the gearbox as a plain object, with no car around it. BuildFor fills the Gears table for a
 * top speed, WantedGear names the gear the automatic would change to at a given speed, or null to
 * stay, and Apply engages a gear by setting CurrentGear and Direction. The table has to be built
 * before WantedGear is asked, and the answer depends on the gear applied last.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class GearboxTests
{
    [Fact]
    public void TheTableClimbsToTheTopSpeedInTopGear()
    {
        var box = new Gearbox();
        box.BuildFor(200);

        Assert.Equal(5, box.Gears.Count);
        Assert.Equal(200, box.Gears[^1].MaxSpeed, 3);
        for (var i = 1; i < box.Gears.Count; i++)
        {
            // The next gear always reaches past the speed at which the box changes up into it.
            Assert.True(box.Gears[i].MaxSpeed > box.Gears[i - 1].TargetSpeedForNextGear);
            Assert.True(box.Gears[i].TargetSpeedForNextGear > box.Gears[i - 1].TargetSpeedForNextGear);
        }

        // Building again on the same box must fit the table to the new speed: the last gear now
        // ends at 50, not 200.
        box.BuildFor(50);
        Assert.Equal(50, box.Gears[^1].MaxSpeed, 3);
    }

    [Fact]
    public void TheAutomaticChangesUpAtTheTargetAndDownOnlyWellBelowIt()
    {
        var box = new Gearbox();
        box.BuildFor(200);
        var up = box.Gears[0].TargetSpeedForNextGear;

        Assert.Null(box.WantedGear(up - 0.1f));
        Assert.Equal(1, box.WantedGear(up));
        box.Apply(1);
        Assert.Null(box.WantedGear(up * 0.9f)); // no hunting just below the change-up speed
        // The change down from gear 1 is measured from gear 0's change-up speed, scaled by
        // DownShiftShare.
        Assert.Equal(0, box.WantedGear(up * Gearbox.DownShiftShare - 0.1f));

        box.Apply(box.LastGear);
        // The top gear has none above it, so even a speed of 1000 asks for no change.
        Assert.Null(box.WantedGear(1000));
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)] // a manual box waits for the driver
    [InlineData(true, true, -1)] // no changes in reverse
    public void TheAutomaticStaysPutWhenItMayNotChange(bool changing, bool automatic, int direction)
    {
        var box = new Gearbox { ChangingGear = changing, Automatic = automatic, Direction = direction };
        box.BuildFor(200);
        // The first row is the control, where a change is allowed: at 150 the box wants gear 1.
        if (!changing && automatic && direction == 1) Assert.Equal(1, box.WantedGear(150));
        else Assert.Null(box.WantedGear(150));
    }

    [Theory]
    [InlineData(-1, false, 0, -1)]
    [InlineData(3, false, 3, 1)]
    [InlineData(1, true, 1, 0)]
    [InlineData(-1, true, 0, 0)]
    [InlineData(99, false, 4, 1)]
    public void ApplyingAGearSetsGearAndDirection(int gear, bool neutral, int expectedGear, int expectedDirection)
    {
        var box = new Gearbox { Neutral = neutral };
        // Gears are limited to the table, so 99 ends at index 4, the last of five; neutral keeps
        // the gear but forces the direction to 0.
        box.Apply(gear);
        Assert.Equal((expectedGear, expectedDirection), (box.CurrentGear, box.Direction));
        Assert.Equal(expectedDirection == 0, box.OverallRatio == 0);
    }

    [Fact]
    public void ABrokenRatioListFallsBackToTheDefaultBox()
    {
        var box = new Gearbox { Ratios = [2, float.NaN, -1] };
        Assert.Equal(Gearbox.DefaultRatios, box.Ratios);
        box.Ratios = [3, 2];
        // Two ratios leave indexes 0 and 1, so 7 is cut to 1.
        box.CurrentGear = 7;
        Assert.Equal(1, box.CurrentGear);
    }
}
