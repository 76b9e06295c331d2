namespace Corvanta.Platform.Audio;

/// <summary>What was asked of the audio output.</summary>
public enum AudioRequestKind
{
    Play,
    Stop,
    Volume,
    Pitch,
    Pause,
    Resume,
}
