namespace Corvanta.Levels;

/// <summary>Stands in for an audio source, until the audio layer lands.</summary>
internal sealed class StandInAudio : Component
{
    public float Volume { get; set; } = 1;
}
