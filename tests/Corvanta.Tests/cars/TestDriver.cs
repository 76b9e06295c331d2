using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

/// <summary>Drives a car through the on-screen buttons, as a player would: it steers towards a line through a spot
/// and keeps a slow pace. One call is one frame's worth of button presses.</summary>
internal sealed class TestDriver(GameObject car)
{
    private const float SteerDeadZone = 2f;

    private Transform Car => car.Transform;

    private static DrivingControls Controls => DrivingControls.Current ?? throw new InvalidOperationException("No driving controls run.");

    /// <summary>Metres per second along the way the car is going.</summary>
    public float Speed => car.Require<Rigidbody>().Velocity.Length();

    /// <summary>Presses towards the line through <paramref name="centre"/> along <paramref name="along"/> (the way the car
    /// travels into the spot), aiming to stop with its middle on the centre.</summary>
    public void Towards(Vector3 centre, Vector3 along, bool reverse, float pace = 3)
    {
        along = Flat(along);
        var position = Flat(Car.Position);
        var travelled = Vector3.Dot(position - Flat(centre), along);
        var aim = Flat(centre) + along * MathF.Min(travelled + 4, 0);
        var heading = Flat(reverse ? -Car.Forward : Car.Forward);
        var to = aim - position;
        var angle = MathF.Atan2(heading.Z * to.X - heading.X * to.Z, Vector3.Dot(heading, to)) * 180 / MathF.PI;
        if (reverse) angle = -angle;
        Set(Controls.Right, angle > SteerDeadZone);
        Set(Controls.Left, angle < -SteerDeadZone);

        var wanted = travelled > -0.3f ? 0 : travelled > -4 ? 1.2f : pace;
        Set(Controls.Gas, Speed < wanted);
        Set(Controls.Brake, Speed > wanted + 0.5f || wanted == 0);
    }

    public void LetGo()
    {
        if (DrivingControls.Current is null) return;
        foreach (var button in new[] { Controls.Gas, Controls.Brake, Controls.Left, Controls.Right }) Set(button, false);
    }

    private static void Set(DrivingButton? button, bool pressed)
    {
        if (button is null || button.Pressing == pressed) return;
        if (pressed) button.Press();
        else button.Release();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
