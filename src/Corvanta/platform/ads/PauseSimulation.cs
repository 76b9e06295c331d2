namespace Corvanta.Platform.Ads;

/// <summary>How a full-screen ad moves the game to the background and back, like a phone does.</summary>
public enum PauseSimulation
{
    /// <summary>The game never leaves the foreground.</summary>
    None,

    /// <summary>Paused when the ad opens; back in the foreground before its close is reported.</summary>
    ResumeBeforeClosed,

    /// <summary>Paused when the ad opens; back in the foreground after its close is reported.</summary>
    ResumeAfterClosed,
}
