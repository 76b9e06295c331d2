/*
 * Drives the sandbox car through scripted keys, not by setting its inputs, so the path from
 * keyboard to car is tested too. The up arrow is held until the car is past z = 45, then space
 * brings it to a stop.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Vehicles;
using Corvanta.Scenes;

namespace Corvanta.Tests.Vehicles;

public class VehicleSandboxTests : EngineTest
{
    [Fact]
    public void TheKeyboardDrivesTheSandboxCarUpTheRamp()
    {
        LoadScene(VehicleSandbox.SceneName);
        var car = CarController.PlayerCar!;
        Assert.NotNull(ChaseCamera.Current);

        Input.Script.KeyDown(Key.UpArrow);
        var highest = 0f;
        RunUntil(() =>
        {
            // The peak is sampled while waiting, since the car may be lower again at the end.
            highest = MathF.Max(highest, car.Transform.Position.Y);
            return car.Transform.Position.Z > 45;
        }, 20);
        Assert.True(highest > 1, $"the ramp lifted the car to {highest} m only");

        Input.Script.KeyUp(Key.UpArrow);
        Input.Script.KeyDown(Key.Space);
        RunSeconds(8);
        Assert.True(car.IsGrounded);
        Assert.Equal(0, car.CurrentSpeed, 1);
        // A dot product of 0.95 allows a tilt of about 18 degrees.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.95f, "landed on its wheels");
    }
}
