namespace Corvanta.Platform.Audio;

/// <summary>One clip playing from a source. Its place in the clip follows unscaled time and its pitch, so a headless
/// run knows when a sound ends just as a device does.</summary>
internal sealed class Voice(int id, AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale)
{
    private double _played;
    private double _since;

    public int Id { get; } = id;
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public bool OneShot { get; } = oneShot;
    public float VolumeScale { get; } = volumeScale;
    public bool Paused { get; private set; }
    public float Pitch { get; private set; } = 1;
    public float SentVolume { get; set; } = -1;

    public void Begin(double now, float pitch) => (_since, Pitch) = (now, pitch);

    /// <summary>Seconds into the clip, wrapped for a loop.</summary>
    public double Position(double now)
    {
        var played = _played + (Paused ? 0 : (now - _since) * Math.Abs(Pitch));
        return Loop && Clip.Length > 0 ? played % Clip.Length : played;
    }

    public bool IsFinished(double now) => !Loop && Position(now) >= Clip.Length;

    public void SetPitch(double now, float pitch)
    {
        _played = Position(now);
        (_since, Pitch) = (now, pitch);
    }

    public void SetPaused(double now, bool paused)
    {
        if (paused == Paused) return;
        _played = Position(now);
        _since = now;
        Paused = paused;
    }
}
