namespace Corvanta.Platform.Vehicles;

/// <summary>Where a car's driving inputs come from each frame.</summary>
public enum CarInputSource
{
    /// <summary>The scene's on-screen controls and the keyboard: the player's car.</summary>
    Controls,

    /// <summary>Code writes the inputs: an AI driver, a race script, a test.</summary>
    Script,

    /// <summary>No inputs and no torque or brake of its own; someone else drives the wheels.</summary>
    None,
}
