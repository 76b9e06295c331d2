/*
 * Follows a gear change of a car in the yard, from ChangeGear or the automatic box, through the
 * hook in VehicleHooks.GearChange, to the engaged gear. The nested Recorder serves as that hook:
 * it answers with a fixed wait and writes down the gearbox state at each call, so the tests can
 * compare both the order of calls and what the hook could see. LoadYard comes first in each test
 * because it creates Car.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class GearChangeStepTests : DrivingTest
{
    private sealed class Recorder(float wait) : IGearChangeHook
    {
        public List<string> Calls { get; } = [];

        public float BeforeApply(CarController car, int gear)
        {
            // The text is built during the call, so it keeps the state from before the new gear is
            // set; the returned wait, in seconds, then puts off Applied.
            Calls.Add($"before {gear} changing={car.Gearbox.ChangingGear} direction={car.Gearbox.Direction}");
            return wait;
        }

        public void Applied(CarController car, int gear) =>
            Calls.Add($"applied {gear} gear={car.Gearbox.CurrentGear} direction={car.Gearbox.Direction}");

        public void GearTxtDisable(CarController car) => Calls.Add("text off");
    }

    [Fact]
    public void WithoutAWaitTheGearEngagesInTheSameFrameAndTheHookSeesIt()
    {
        LoadYard(setUp: car => car.Gearbox.GearShiftingDelay = 0.3f);
        var hook = new Recorder(0);
        VehicleHooks.GearChange = hook;
        var sounds = 0;
        Car.GearShiftSound += _ => sounds++;

        Car.ChangeGear(-1);

        // Reverse is asked for as -1 but shows as gear 0 with direction -1; at the first call the
        // direction is still 1.
        Assert.Equal(["before -1 changing=True direction=1", "applied -1 gear=0 direction=-1"], hook.Calls);
        Assert.Equal(1, sounds);
        Assert.True(Car.Gearbox.ChangingGear);
        var cleared = RunUntil(() => !Car.Gearbox.ChangingGear, 2);
        Assert.InRange(cleared, 0.25f, 0.35f);
        Assert.Contains("gear = -1", LogLines);
    }

    [Fact]
    public void AWaitFromTheHookHoldsTheGearBackAndTheDelayFollowsIt()
    {
        LoadYard(setUp: car => (car.Gearbox.GearShiftingDelay, car.Gearbox.Automatic) = (0.2f, false));
        var hook = new Recorder(0.5f);
        VehicleHooks.GearChange = hook;

        Car.ChangeGear(3);
        RunSeconds(0.4f);
        Assert.Equal(0, Car.Gearbox.CurrentGear);
        // At 0.4 s of the 0.5 s wait only BeforeApply has been called.
        Assert.Single(hook.Calls);

        var applied = RunUntil(() => Car.Gearbox.CurrentGear == 3, 1);
        Assert.Equal("applied 3 gear=3 direction=1", hook.Calls[^1]);
        Assert.True(Car.Gearbox.ChangingGear);
        // The sum runs from the 0.4 s mark to the end of the change, so it covers the rest of the
        // wait as well as the shifting delay.
        Assert.InRange(RunUntil(() => !Car.Gearbox.ChangingGear, 1) + applied, 0.15f, 0.3f);
    }

    [Fact]
    public void AutomaticShiftsAndTheDelayedTextCallGoThroughTheHook()
    {
        LoadYard();
        var hook = new Recorder(0);
        VehicleHooks.GearChange = hook;
        RunUntil(() =>
        {
            // The condition also holds the throttle down while RunUntil waits for first gear.
            Car.ThrottleInput = 1;
            return Car.Gearbox.CurrentGear == 1;
        }, 10);
        Assert.Contains("applied 1 gear=1 direction=1", hook.Calls);

        Car.Invoke(nameof(CarController.GearTxtDisable), 1);
        RunSeconds(1.1f);
        Assert.Equal("text off", hook.Calls[^1]);
    }

    [Fact]
    public void InNeutralAGearChangeLeavesTheDirectionAtZero()
    {
        LoadYard(setUp: car => car.Gearbox.Neutral = true);
        Car.ChangeGear(1);
        Assert.Equal(0, Car.Gearbox.Direction);
        Drive(2, throttle: 1);
        Assert.Equal(0, Car.CurrentSpeed, 2);
        Assert.True(Car.EngineRpm > Car.Engine.Idle + 1000, "the engine revs freely");
    }
}
