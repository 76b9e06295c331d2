namespace Corvanta.Platform.Vehicles;

/// <summary>How the player steers with the on-screen controls. On the desktop, tilt is the mouse's horizontal place
/// (<see cref="TiltInput"/>); the keyboard's arrows steer in every scheme.</summary>
public enum ControlScheme
{
    TouchArrows,
    Tilt,
    SteeringWheel,
}
