/*
 * Tests DragRacing_Controller in its own sandbox scene: set-up, speed reading, steering, the show
 * before the race, gears, nitro and collisions. Load opens the scene, and tests of single
 * calculations then write the car's fields directly. Racing goes further, through the wait and the
 * burnout show to the Enter key that starts the race, and tests that need a running race begin
 * there. Set-up runs when the component is enabled, so its inputs have to be written while it is
 * off.
 */
using Corvanta.Cars;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Scenes;

namespace Corvanta.Tests.Cars;

public sealed class DragRacingControllerTests : EngineTest
{
    private DragRacing_Controller Car => GameObject.Find("DragCar")!.Require<DragRacing_Controller>();

    private DragRacing_Controller Load()
    {
        LoadScene(DragCarSandbox.SceneName);
        return Car;
    }

    // Past the 3 s wait and the 8 s show, with the race started by the scene's Enter key.
    private DragRacing_Controller Racing()
    {
        var car = Load();
        // BurnoutBool is false before the show as well as after it. Waiting for true first keeps
        // the next wait from ending at once.
        RunUntil(() => car.BurnoutBool, maxSeconds: 4);
        RunUntil(() => !car.BurnoutBool, maxSeconds: 9);
        RunSeconds(1.1f);
        TapKey(Key.Enter);
        return car;
    }

    /// <summary>
    /// Gears start at steps of top speed over gear count, 150 / 6 = 25, and the last entry is the
    /// top speed plus 60: 210 and 260. The table has one entry per gear, and the nitro limit is the
    /// top speed plus 50.
    /// </summary>
    [Theory]
    [InlineData(6, 150, new float[] { 0, 25, 50, 75, 100, 210 }, 200)]
    [InlineData(4, 200, new float[] { 0, 50, 100, 260 }, 250)]
    public void The_set_up_builds_the_gear_table_from_the_top_speed(int gears, float top, float[] table, float nitroTop)
    {
        var car = Load();
        car.Enabled = false;
        (car.numberOfGears, car.topSpeed) = (gears, top);
        // Enabling the component again makes it build the table from the values just written.
        car.Enabled = true;
        Assert.Equal(table, car.gearSpeeds);
        Assert.Equal((1, nitroTop, false), (car.currentGear, car.nitroTopSpeed, car.StartDragBool));
    }

    /// <summary>
    /// 48.5 goes down to 48 and 49.5 up to 50, both to the even number. 10 m/s is 36 km/h, or 22.37
    /// mph, which rounds to 22.
    /// </summary>
    [Theory]
    [InlineData(48.5f / 3.6f, DragRacing_Controller.SpeedUnit.KPH, 48)]
    [InlineData(49.5f / 3.6f, DragRacing_Controller.SpeedUnit.KPH, 50)]
    [InlineData(48.6f / 3.6f, DragRacing_Controller.SpeedUnit.KPH, 49)]
    [InlineData(10, DragRacing_Controller.SpeedUnit.KPH, 36)]
    [InlineData(10, DragRacing_Controller.SpeedUnit.MPH, 22)]
    public void The_speed_is_the_body_speed_in_the_unit_rounded_halves_to_even(float metresPerSecond, DragRacing_Controller.SpeedUnit unit,
        float expected)
    {
        var car = Load();
        car._speedUnit = unit;
        car.rigid!.Velocity = new Vector3(0, 0, metresPerSecond);
        // The call both returns the speed and stores it in currentSpeed, so both are checked.
        Assert.Equal(expected, car.CalculateSpeed());
        Assert.Equal(expected, car.currentSpeed);
    }

    [Fact]
    public void Before_the_race_the_car_only_rocks_in_its_show_and_then_keeps_to_its_lane()
    {
        var car = Load();
        RunSeconds(2.9f);
        Assert.False(car.BurnoutBool);
        RunSeconds(0.2f);
        Assert.True(car.BurnoutBool);
        RunSeconds(1);
        // During the show the car is held along the strip. Afterwards the hold moves to X, which
        // keeps it in its lane and lets it run forward.
        Assert.Equal(RigidbodyConstraints.FreezePositionZ, car.rigid!.Constraints);
        var rocks = 0;
        var zig = car.ZigZagBool;
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            // Counts flips of ZigZagBool; four in 120 steps is one in every 30.
            if (car.ZigZagBool != zig) (rocks, zig) = (rocks + 1, car.ZigZagBool);
        }

        Assert.Equal(4, rocks);
        RunUntil(() => !car.BurnoutBool, maxSeconds: 5);
        RunSeconds(1.1f);
        Assert.Equal(RigidbodyConstraints.FreezePositionX, car.rigid.Constraints);
        Assert.Equal((0f, 1), (car.currentSpeed, car.currentGear));
        Assert.False(GameObject.Find("DriftSmoke") is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// The rear wheels turn 30 degrees at rest and 22.5 at 150, a quarter less. Only the
    /// front-driven row turns the front, by 10; null means it stays straight.
    /// </summary>
    [Theory]
    [InlineData(DragRacing_Controller.Propulsion.RWD, 0, 30, null)]
    [InlineData(DragRacing_Controller.Propulsion.RWD, 150, 22.5f, null)]
    [InlineData(DragRacing_Controller.Propulsion.FWD, 0, 30, 10f)]
    public void The_rear_pair_steers_by_speed_and_a_front_driven_car_steers_its_front_too(DragRacing_Controller.Propulsion propulsion,
        float speed, float rear, float? front)
    {
        var car = Load();
        car._propulsion = propulsion;
        (car.controllable, car.steerInput, car.currentSpeed) = (true, 1, speed);
        // Called directly with no step in between, so Drive works from the speed just written and
        // not from one measured on the body.
        car.Drive();
        Assert.Equal((rear, rear), (car.RL_WheelCollider!.SteerAngle, car.RR_WheelCollider!.SteerAngle));
        Assert.Equal(front ?? 0, car.FL_WheelCollider!.SteerAngle);
    }

    [Fact]
    public void Racing_the_car_gains_speed_and_changes_up_through_its_gears()
    {
        var car = Racing();
        Input.Script.KeyDown(Key.W);
        RunSeconds(8);
        Input.Script.KeyUp(Key.W);
        Assert.True(car.currentSpeed > 60, $"Only {car.currentSpeed} km/h.");
        Assert.True(car.currentGear >= 3, $"Still in gear {car.currentGear}.");
        // Gears count from 1, so gear n runs from entry n - 1 up to, but not including, entry n.
        // With steps of 25, gear 3 covers 50 to just under 75.
        Assert.True(car.currentSpeed >= car.gearSpeeds[car.currentGear - 1] && car.currentSpeed < car.gearSpeeds[car.currentGear]);
    }

    [Fact]
    public void A_full_nitro_lasts_four_seconds_of_throttle_and_lifts_the_limit_meanwhile()
    {
        var car = Racing();
        Input.Script.KeyDown(Key.W);
        Input.Script.KeyDown(Key.LeftShift);
        RunSeconds(2);
        Assert.Equal(200, car.topSpeed);
        // Half is gone after two seconds, a drain of 0.25 a second, so the other half should last
        // about two more.
        Assert.Equal(0.5f, car.nitroCapacity, 0.03f);
        var empty = RunUntil(() => car.nitroCapacity <= 0, maxSeconds: 3);
        Assert.InRange(empty, 1.9f, 2.1f);
        RunSeconds(0.1f);
        Assert.Equal(150, car.topSpeed);
        Input.Script.KeyUp(Key.LeftShift);
        Input.Script.KeyUp(Key.W);
    }

    [Theory]
    [InlineData(4.9f, "Stop", true)]
    [InlineData(7, "Stop", false)]
    [InlineData(9, "Untagged", true)]
    public void Only_a_hit_of_at_least_five_on_a_stop_object_ends_control(float speed, string tag, bool stillControllable)
    {
        var car = Racing();
        // Set by hand so that a false value at the end can only come from the hit.
        car.controllable = true;
        var block = new GameObject("Block") { Tag = tag };
        var nose = car.Require<BoxCollider>().Size.Z / 2;
        // The block is 1 m deep, so its centre lies half a metre plus a 0.3 m gap beyond the nose.
        // The short gap leaves the car little room to lose speed before the hit.
        block.Transform.Position = car.Transform.Position + new Vector3(0, 0.8f, nose + 0.5f + 0.3f);
        block.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 1) });
        car.rigid!.Velocity = new Vector3(0, 0, speed);
        var touched = false;
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            // The block's near face is 0.5 m before its centre, and 0.05 m more is allowed. The
            // result is kept once true, as the car may bounce back; without it, a car that never
            // arrived would pass the rows that keep control.
            touched |= car.Transform.Position.Z + nose > block.Transform.Position.Z - 0.55f;
        }

        Assert.True(touched, "The car reached the block.");
        Assert.Equal((stillControllable, stillControllable), (car.controllable, car.Enabled));
    }
}
