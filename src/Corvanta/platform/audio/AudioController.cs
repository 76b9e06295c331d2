using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Audio;

/// <summary>The one-shot sounds, the music and the vibration switch of a scene. Without an audio device the sounds
/// are only recorded in <see cref="Played"/>, which tests read.</summary>
public sealed class AudioController : RuntimeService
{
    /// <summary>The log line of a sound asked for without a clip.</summary>
    public const string MissingClipMessage = "[AudioController]: Audio clip is null";

    private readonly List<(string Clip, float Volume, float Pitch)> _played = [];

    public static AudioController Current => Runtime.Current.Get<AudioController>();

    /// <summary>Multiplies every sound; 0 silences them.</summary>
    public float Volume { get; private set; } = 1;

    /// <summary>Whether <see cref="Vibrate"/> shakes the device.</summary>
    public bool VibrationEnabled { get; set; } = true;

    /// <summary>The music clip playing, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>Every one-shot sound so far: the clip, its volume and its pitch.</summary>
    public IReadOnlyList<(string Clip, float Volume, float Pitch)> Played => _played;

    /// <summary>Raised with the new volume whenever it is set.</summary>
    public event Action<float>? VolumeChanged;

    /// <summary>Where sounds go when there is a device; set by the window.</summary>
    public Action<string, float, float>? Output { get; set; }

    /// <summary>Plays a clip once at the volume times the factor and the pitch. A missing clip logs an error.</summary>
    public void PlaySound(string? clip, float volumeFactor = 1, float pitch = 1)
    {
        if (clip is null)
        {
            Log.Error(MissingClipMessage);
            return;
        }

        var volume = Volume * volumeFactor;
        _played.Add((clip, volume, pitch));
        Output?.Invoke(clip, volume, pitch);
    }

    /// <summary>Starts a music clip, looped.</summary>
    public void PlayMusic(string clip, float volumeFactor = 1) => Music = clip;

    public void SetVolume(float volume)
    {
        Volume = Math.Max(0, volume);
        VolumeChanged?.Invoke(Volume);
    }

    /// <summary>Vibrates for that many milliseconds when the switch is on.</summary>
    public void Vibrate(int milliseconds)
    {
        if (VibrationEnabled) Device.Current.Vibrate(milliseconds);
    }
}
