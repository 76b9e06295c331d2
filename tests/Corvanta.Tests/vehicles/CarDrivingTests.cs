/*
 * Drives a CarController round the test yard and checks speed, braking, steering, gears, nitrous
 * and wheel contact from the outside. A test usually loads the yard, with setUp changing the car's
 * values, then feeds inputs through Drive and reads the car back. Drive takes seconds, and the
 * loops that pass 1/30 check the car after each short slice, so a brief overshoot can't hide
 * between two readings. Tests that need a second fresh yard call Relaunch before loading again.
 * Speeds named CurrentSpeed are unsigned km/h, while SignedSpeed is in m/s and goes negative in
 * reverse.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class CarDrivingTests : DrivingTest
{
    [Theory]
    [InlineData(10, 145)] // the slow parking mode
    [InlineData(80, 160)]
    [InlineData(140, 800)] // a drag start with its torque bonus
    public void FullThrottleReachesTheTopSpeedAndNoMore(float topSpeed, float torque)
    {
        LoadYard(setUp: car => (car.TopSpeed, car.PeakTorque) = (topSpeed, torque));
        var fastest = 0f;
        // Allows at most 1800 slices of 1/30 s, which is one minute, and leaves early once the car
        // is within 0.5 km/h of its top speed.
        for (var i = 0; i < 60 * 30 && fastest < topSpeed - 0.5f; i++)
        {
            Drive(1f / 30, throttle: 1);
            fastest = MathF.Max(fastest, Car.CurrentSpeed);
            Assert.True(Car.CurrentSpeed <= topSpeed + 0.01f, $"{Car.CurrentSpeed} km/h");
        }

        Assert.True(fastest >= topSpeed - 0.5f, $"only {fastest} km/h");
        // Three more seconds at full throttle show that the car holds its top speed and neither
        // creeps past it nor falls back.
        Drive(3, throttle: 1);
        Assert.InRange(Car.CurrentSpeed, topSpeed - 2, topSpeed + 0.01f);
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(100000)] // what ramps and drag stages set
    public void BrakesStopTheCarAndNeverReverseIt(float brakeTorque)
    {
        LoadYard(setUp: car => car.BrakeTorque = brakeTorque);
        Drive(4, throttle: 1);
        // Taken while the car still rolls, so the comparison at the end also proves that braking
        // doesn't turn it.
        var heading = Car.Transform.Forward;
        var stoppedAt = Car.Transform.Position;
        // Three seconds of full brake. The sign is checked in each slice, because a strong brake
        // torque could push the speed through zero for a moment and be hidden by the final
        // reading.
        for (var i = 0; i < 90; i++)
        {
            Drive(1f / 30, brake: 1);
            Assert.True(Car.SignedSpeed >= 0, $"rolling back at {Car.SignedSpeed} m/s");
            stoppedAt = Car.Transform.Position;
        }

        Assert.Equal(0, Car.CurrentSpeed);
        Drive(2, brake: 1);
        Assert.True(Vector3.Distance(stoppedAt, Car.Transform.Position) < 0.01f);
        Assert.Equal(heading, Car.Transform.Forward);
    }

    [Fact]
    public void ReverseDrivesBackwardsAtItsLimit()
    {
        LoadYard(setUp: car => car.MaxReverseSpeed = 20);
        // The gear decides the direction: the throttle, not the brake, then drives the car
        // backwards.
        Car.ChangeGear(-1);
        Drive(8, throttle: 1);

        Assert.Equal(-1, Car.Gearbox.Direction);
        Assert.True(Travelled < -10, $"at {Travelled}");
        // CurrentSpeed stays positive in reverse, so the direction needs the signed checks around
        // it.
        Assert.InRange(Car.CurrentSpeed, 19, 20.01f);
        Assert.True(Car.SignedSpeed < 0);
    }

    [Fact]
    public void AFullLockCircleMatchesTheWheelbaseAndSteeringAngle()
    {
        LoadYard(setUp: car => car.TopSpeed = 8);
        // Lets speed and steering settle first; points taken while the wheels still turn in would
        // not lie on one circle.
        Drive(3, throttle: 1, steer: 1);
        // Measured from the wheels' own positions, so the expected radius follows the built car
        // and not a fixed number.
        var wheelbase = Car.FrontLeft!.Transform.LocalPosition.Z - Car.RearLeft!.Transform.LocalPosition.Z;
        var radius = BicycleModel.TurningRadius(Car.SteerAngle, wheelbase);

        // Half a lap: every point lies on the circle through its first, middle and last point.
        var points = new List<Vector3>();
        for (var i = 0; i < 90; i++)
        {
            Drive(1f / 30, throttle: 1, steer: 1);
            points.Add(Car.Transform.Position);
        }

        // Three points fix a circle, so the first, middle and last of the 90 give the centre
        // without knowing where the turn began.
        var centre = Circumcentre(points[0], points[45], points[^1]);
        Assert.All(points, p => Assert.Equal(radius, Vector3.Distance(centre, p), 0.08f));
        Assert.True(Car.SteerAngle > 30);
    }

    [Fact]
    public void TheAutomaticChangesUpWithTheShiftDelayAndNoDriveMeanwhile()
    {
        LoadYard(setUp: car => car.Gearbox.GearShiftingDelay = 0.5f);
        // RunUntil returns the seconds it took. Its condition also holds the throttle down, since
        // it is evaluated again as the run goes on.
        var shifted = RunUntil(() =>
        {
            Car.ThrottleInput = 1;
            return Car.Gearbox.ChangingGear;
        }, 10);
        Assert.True(shifted > 0.5f);
        // The gear number moves as soon as the change begins; only the drive waits for the delay.
        Assert.Equal(1, Car.Gearbox.CurrentGear);

        var during = Car.CurrentSpeed;
        // Nothing here lets go of the throttle, so the speed failing to rise comes from the change
        // itself.
        var changing = RunUntil(() => !Car.Gearbox.ChangingGear, 2);
        Assert.InRange(changing, 0.45f, 0.55f);
        Assert.True(Car.CurrentSpeed <= during, "no drive while the clutch is out");
        Assert.Contains("gear = 1", LogLines);
    }

    [Fact]
    public void AManualBoxHoldsItsGearUntilShiftedUp()
    {
        // The gear table is there before the first physics step, for game code that reads it at start.
        Assert.Equal(120, new CarController { TopSpeed = 120 }.Gearbox.Gears[^1].MaxSpeed, 3);
        LoadYard(setUp: car => (car.Gearbox.Automatic, car.Gearbox.GearShiftingDelay) = (false, 0.2f));
        Drive(6, throttle: 1);
        Assert.Equal(0, Car.Gearbox.CurrentGear);
        var held = Car.CurrentSpeed;
        // Shows that the engine had run out of revs and the box still did not shift by itself.
        Assert.True(Car.EngineRpm >= Car.Engine.Max - 50, "on the limiter");

        Car.ShiftUp();
        // If this counted, the car would end in gear 2 and not 1.
        Car.ShiftUp(); // ignored while changing
        Drive(3, throttle: 1);
        Assert.Equal(1, Car.Gearbox.CurrentGear);
        Assert.True(Car.CurrentSpeed > held + 5);
    }

    [Theory]
    [InlineData(300, 500, 1000, 7000, 1500, 2000)] // peak-torque RPM below idle
    [InlineData(145, 1500, 1000, 1000, 1500, 2000)] // maximum RPM at idle
    [InlineData(500, 20, 3000, 2000, 1500, 1e9f)] // maximum below idle, enormous brakes
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN, 0, float.NaN)] // no mass either
    [InlineData(-300, -1, -1000, -5, -20, -2000)]
    public void NonsenseValuesStillDriveWithoutNaN(float torque, float peakRpm, float idle, float max, float mass, float brake)
    {
        LoadYard(setUp: car =>
        {
            (car.PeakTorque, car.PeakTorqueRpm, car.IdleRpm, car.MaxRpm, car.BrakeTorque) = (torque, peakRpm, idle, max, brake);
            car.Mass = mass;
            car.TopSpeed = 60;
        });

        for (var i = 0; i < 120; i++)
        {
            // Four seconds in which the brake comes on for the last 9 of every 40 slices and the
            // steering flips from lock to lock every 10.
            Drive(1f / 30, throttle: 1, brake: i % 40 > 30 ? 1 : 0, steer: i % 20 < 10 ? 1 : -1);
            var position = Car.Transform.Position;
            Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), $"{position}");
            // The range comes from the engine's own limits, not the raw inputs. With idle at 3000
            // and maximum at 2000 no value could pass, so the engine has to keep Idle at or below
            // Max.
            Assert.InRange(Car.EngineRpm, Car.Engine.Idle, Car.Engine.Max);
            Assert.True(Car.CurrentSpeed <= 60.01f);
        }
    }

    [Fact]
    public void NitrousAddsPushWhileItRunsAndSpendsTheReserve()
    {
        // Loads a fresh yard and returns the speed after two seconds at full throttle, so the two
        // runs differ only in the boost input.
        float SpeedAfter(bool boost)
        {
            LoadYard(setUp: car => (car.UseNitrous, car.TopSpeed) = (true, 250));
            Car.BoostInput = 0;
            for (var i = 0; i < 60; i++)
            {
                Car.BoostInput = boost ? 1 : 0;
                Drive(1f / 30, throttle: 1);
            }

            return Car.CurrentSpeed;
        }

        var plain = SpeedAfter(boost: false);
        Assert.Equal(100, Car.NitrousReserve);
        Relaunch();
        var boosted = SpeedAfter(boost: true);
        Assert.True(boosted > plain + 10, $"{boosted} against {plain}");
        // Two seconds of boost take about half of the 100 in reserve, roughly 25 a second.
        Assert.InRange(Car.NitrousReserve, 45, 55);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, -1)] // no such preset: the car keeps its values
    [InlineData(-1, -1)]
    public void AHandlingPresetChangesGripAndSteering(int index, int chosen)
    {
        LoadYard();
        // Taken before the call, so that an index without a preset can be shown to leave both
        // values alone.
        var before = (Car.Grip, Car.MaxSteerAngle);
        Car.SelectHandling(index);
        Assert.Equal(chosen, Car.HandlingIndex);
        if (chosen < 0) Assert.Equal(before, (Car.Grip, Car.MaxSteerAngle));
        else Assert.Equal((HandlingPreset.Standard[index].Grip, HandlingPreset.Standard[index].MaxSteerAngle),
            (Car.Grip, Car.MaxSteerAngle));
    }

    [Fact]
    public void TheSameInputsGiveTheSamePoses()
    {
        // Eight seconds: throttle for the first 150 slices, coasting up to 200, then braking, with
        // the steering swinging through a full sine about every 126 slices.
        List<(Vector3, Quaternion)> Run()
        {
            LoadYard();
            var poses = new List<(Vector3, Quaternion)>();
            for (var i = 0; i < 240; i++)
            {
                Drive(1f / 30, throttle: i < 150 ? 1 : 0, brake: i >= 200 ? 1 : 0, steer: MathF.Sin(i * 0.05f));
                poses.Add((Car.Transform.Position, Car.Transform.Rotation));
            }

            return poses;
        }

        var first = Run();
        Relaunch();
        // Compared without a tolerance, so state left over from the first run or a dependence on
        // real time would show as a difference.
        Assert.Equal(first, Run());
    }

    [Fact]
    public void AStoppedEngineOrACarWithoutInputsPullsNothing()
    {
        LoadYard();
        Car.StopEngine();
        Drive(2, throttle: 1);
        Assert.Equal(0, Car.CurrentSpeed, 2);

        // Started again so that the second half rests on the missing input source alone; the
        // EngineRunning check below confirms it.
        Car.ToggleEngine();
        Car.InputSource = CarInputSource.None;
        Drive(2, throttle: 1);
        Assert.True(Car.EngineRunning);
        Assert.Equal(0, Car.CurrentSpeed, 2);
        Assert.All(Car.Wheels, wheel => Assert.Equal(0, wheel.MotorTorque));
    }

    [Fact]
    public void AHeldCarStaysPutButItsWheelsStillFeelTheGround()
    {
        LoadYard();
        // A kinematic body is not moved by forces, so full throttle must leave it exactly at the
        // origin while the wheels still test for ground.
        Car.Body!.IsKinematic = true;
        Drive(1, throttle: 1);
        Assert.Equal(Vector3.Zero, Car.Transform.Position);
        Assert.True(Car.IsGrounded && Car.Wheels.All(wheel => wheel.IsGrounded));

        // Five metres up is out of the wheels' reach, so contact must be worked out afresh and not
        // remembered.
        Car.Transform.Position = new Vector3(0, 5, 0);
        Step(2);
        Assert.False(Car.IsGrounded);
    }

    [Fact]
    public void WheelCollidersDriveABodyWithoutACarController()
    {
        LoadYard();
        // With the controller off, nothing else sets the wheel torques, and the values written
        // below stay in force.
        Car.Enabled = false;
        Car.RearLeft!.MotorTorque = Car.RearRight!.MotorTorque = 600;
        RunSeconds(3);
        var moving = Car.Transform.Position.Z;
        Assert.True(moving > 5, $"at {moving}");
        Assert.True(Car.RearLeft.Rpm > 0 && Car.RearLeft.IsGrounded);

        // Torque stays until it is set again; brakes then stop the body without sending it back.
        Car.RearLeft.MotorTorque = Car.RearRight.MotorTorque = 0;
        foreach (var wheel in Car.Wheels) wheel.BrakeTorque = 5000;
        RunSeconds(3);
        // The lower bound is the real check: a car sent backwards by its brakes would end behind
        // the point where they came on.
        Assert.InRange(Car.Transform.Position.Z, moving, moving + 60);
        var stopped = Car.Transform.Position.Z;
        RunSeconds(1);
        Assert.Equal(stopped, Car.Transform.Position.Z, 3);
    }

    [Fact]
    public void WheelsSwitchedOffAndOnAgainDriveTheCarAgain()
    {
        LoadYard();
        Drive(1, throttle: 1);
        foreach (var wheel in Car.Wheels) wheel.Enabled = false;
        Drive(1, throttle: 1);
        foreach (var wheel in Car.Wheels) wheel.Enabled = true;
        // Taken after the wheels are back on, so distance rolled while they were off doesn't
        // count.
        var from = Travelled;
        Drive(2, throttle: 1);

        Assert.True(Car.IsGrounded);
        Assert.True(Car.RearLeft!.IsGrounded && Car.RearLeft.Rpm > 0);
        Assert.True(Travelled > from + 5, $"from {from} to {Travelled}");
        // The car runs straight along +z, so its own speed must agree with the body's z velocity.
        Assert.Equal(Car.Body!.Velocity.Z, Car.SignedSpeed, 2);
    }

    /// <summary>
    /// Centre of the circle through three points, seen from above; y is only carried over from the
    /// first. The divisor d is four times the signed area of the triangle, so points on one line
    /// make it zero and give no usable centre. For (0, 0), (2, 0) and (0, 2) d is 8, and both x and
    /// z come to 8 / 8 = 1.
    /// </summary>
    private static Vector3 Circumcentre(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ax, az, bx, bz, cx, cz) = (a.X, a.Z, b.X, b.Z, c.X, c.Z);
        var d = 2 * (ax * (bz - cz) + bx * (cz - az) + cx * (az - bz));
        var x = ((ax * ax + az * az) * (bz - cz) + (bx * bx + bz * bz) * (cz - az) + (cx * cx + cz * cz) * (az - bz)) / d;
        var z = ((ax * ax + az * az) * (cx - bx) + (bx * bx + bz * bz) * (ax - cx) + (cx * cx + cz * cz) * (bx - ax)) / d;
        return new Vector3(x, a.Y, z);
    }
}
