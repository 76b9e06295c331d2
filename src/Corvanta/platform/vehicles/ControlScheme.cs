namespace Corvanta.Platform.Vehicles;

/// <summary>How the player steers with the on-screen controls. On the desktop, tilt is the keyboard's left and right.</summary>
public enum ControlScheme
{
    TouchArrows,
    Tilt,
    SteeringWheel,
}
