namespace Corvanta.Platform.Audio;

/// <summary>One clip playing from a source. Its place in the clip follows unscaled time and its pitch, so a headless
/// run knows when a sound ends just as a device does. A one-shot's voice, which nobody holds, is used again for a later
/// sound (see <see cref="Renew"/>).</summary>
internal sealed class Voice
{
    private double _played;
    private double _since;

    public Voice(int id, AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale) =>
        Renew(id, source, clip, loop, oneShot, volumeScale);

    public int Id { get; private set; }
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public bool Loop { get; private set; }
    public bool OneShot { get; private set; }
    public float VolumeScale { get; private set; }
    public bool Paused { get; private set; }
    public float Pitch { get; private set; } = 1;
    public float SentVolume { get; set; } = -1;

    /// <summary>Makes this a new voice, as the constructor does.</summary>
    public Voice Renew(int id, AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale)
    {
        (Id, Source, Clip, Loop, OneShot, VolumeScale) = (id, source, clip, loop, oneShot, volumeScale);
        (_played, _since, Paused, Pitch, SentVolume) = (0, 0, false, 1, -1);
        return this;
    }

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
