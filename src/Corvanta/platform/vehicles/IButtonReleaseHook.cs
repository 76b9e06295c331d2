namespace Corvanta.Platform.Vehicles;

/// <summary>Decides what a released on-screen driving button reads as.</summary>
public interface IButtonReleaseHook
{
    /// <summary>The pressed state the button takes when it is let go (null for a key with no button on screen);
    /// false unless the game keeps it held.</summary>
    bool PressedAfterRelease(DrivingButton? button) => false;
}
