using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>Turns the steering wheel's picture with the wheel, so that a drag round it is seen to steer.</summary>
public sealed class WheelTurnLook : Behaviour
{
    /// <summary>The wheel whose turn shows.</summary>
    public SteeringWheelControl? Wheel { get; set; }

    /// <summary>The picture that turns.</summary>
    public Transform? Picture { get; set; }

    protected override void Update()
    {
        // The wheel's angle is clockwise; the interface's roll is anticlockwise.
        if (Wheel is { } wheel && Picture is { } picture) picture.LocalRotation = Rotations.Euler(0, 0, -wheel.Angle);
    }
}
