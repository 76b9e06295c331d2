namespace Corvanta.Puzzle;

/// <summary>A burst or a stream of particles that can be played and stopped (a hit, exhaust smoke, a coin sparkle).</summary>
public sealed class ParticleEffect : Component
{
    /// <summary>True between a play and a stop.</summary>
    public bool isPlaying;

    /// <summary>How often it has been played.</summary>
    public int plays;

    /// <summary>Plays it, and with children those below it.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var each in withChildren ? GetComponentsInChildren<ParticleEffect>(true) : [this])
        {
            each.isPlaying = true;
            each.plays++;
        }
    }

    public void Stop() => isPlaying = false;
}
