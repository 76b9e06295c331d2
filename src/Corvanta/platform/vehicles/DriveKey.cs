namespace Corvanta.Platform.Vehicles;

/// <summary>The driving actions a keyboard can hold; each sets the same pressed state as its on-screen button.</summary>
public enum DriveKey
{
    Gas,
    Brake,
    Left,
    Right,
    Handbrake,
    Nitrous,
    Gear,
    Respawn,
}
