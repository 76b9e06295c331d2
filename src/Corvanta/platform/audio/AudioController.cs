using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Audio;

/// <summary>The one-shot sounds, the music and the vibration switch of a scene. Without an audio device the sounds
/// are only recorded in <see cref="Played"/>, which tests read.</summary>
public sealed class AudioController : RuntimeService
{
    /// <summary>The log line of a sound asked for without a clip.</summary>
    public const string MissingClipMessage = "[AudioController]: Audio clip is null";

    private readonly List<(string Clip, float Volume, float Pitch)> _played = [];
    private readonly List<AudioSource> _voices = [];
    private AudioSource? _music;
    private int _nextVoice;

    public static AudioController Current => Runtime.Current.Get<AudioController>();

    /// <summary>Multiplies every sound; 0 silences them.</summary>
    public float Volume { get; private set; } = 1;

    /// <summary>Whether <see cref="Vibrate"/> shakes the device.</summary>
    public bool VibrationEnabled { get; set; } = true;

    /// <summary>The music clip playing, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The last one-shot sounds (up to 1000): the clip, its volume and its pitch.</summary>
    public IReadOnlyList<(string Clip, float Volume, float Pitch)> Played => _played;

    /// <summary>Raised with the new volume whenever it is set.</summary>
    public event Action<float>? VolumeChanged;

    /// <summary>Gives the controller the sources it plays through: one-shot voices, used in turn so that pitched
    /// repeats overlap, and a looping music source. Clips are content files (for example "sounds/coin.wav").</summary>
    public void UseSources(IEnumerable<AudioSource> voices, AudioSource? music)
    {
        _voices.Clear();
        _voices.AddRange(voices);
        _music = music;
        _nextVoice = 0;
    }

    /// <summary>Plays a clip once at the volume times the factor and the pitch. A missing clip logs an error.</summary>
    public void PlaySound(string? clip, float volumeFactor = 1, float pitch = 1)
    {
        if (clip is null)
        {
            Log.Error(MissingClipMessage);
            return;
        }

        var volume = Volume * volumeFactor;
        if (_played.Count == 1000) _played.RemoveAt(0);
        _played.Add((clip, volume, pitch));
        _voices.RemoveAll(voice => !voice.IsAlive());
        if (_voices.Count == 0 || Load(clip) is not { } sound) return;
        var source = _voices[_nextVoice++ % _voices.Count];
        source.Pitch = pitch;
        source.Volume = volume;
        source.PlayOneShot(sound);
    }

    /// <summary>Starts a music clip, looped.</summary>
    public void PlayMusic(string clip, float volumeFactor = 1)
    {
        Music = clip;
        if (!_music.IsAlive() || Load(clip) is not { } sound) return;
        _music.Clip = sound;
        _music.Loop = true;
        _music.Volume = Volume * volumeFactor;
        _music.Play();
    }

    /// <summary>Sets the volume of every source and tells the listeners.</summary>
    public void SetVolume(float volume)
    {
        Volume = Math.Max(0, volume);
        if (_music.IsAlive()) _music.Volume = Volume;
        VolumeChanged?.Invoke(Volume);
    }

    private static AudioClip? Load(string clip)
    {
        try
        {
            return AudioClip.Load(clip);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"[AudioController]: {clip} cannot be played: {error.Message}");
            return null;
        }
    }

    /// <summary>Vibrates for that many milliseconds when the switch is on.</summary>
    public void Vibrate(int milliseconds)
    {
        if (VibrationEnabled) Device.Current.Vibrate(milliseconds);
    }
}
