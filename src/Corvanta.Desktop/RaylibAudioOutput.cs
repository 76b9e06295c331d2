/*
 * Plays numbered voices through Raylib. Start files a voice under _streams or _voices; the calls
 * that change or stop it look in _streams first, then in _voices, and do nothing for a number in
 * neither. Update has to run regularly, because it feeds the streams and restarts ended loops.
 * Loaded sounds are shared between voices and kept until Close, after which Start, Stop and Update
 * return at once.
 */
using Corvanta.Platform.Audio;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>Sound through Raylib: short clips as sound aliases (so one clip can overlap itself), looping and streamed
/// files as music streams. Opened once; a machine without a sound device gets no output at all.</summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>
    /// Keyed by reference, so two clip objects with the same content are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Sound, bool Loop, bool Paused)> _voices = [];
    private readonly Dictionary<int, Music> _streams = [];
    private bool _closed;

    private RaylibAudioOutput()
    {
    }

    /// <summary>The device output, or null when there is no device. Machines with neither a sound card nor a sound
    /// server are not even tried, because the attempt floods the terminal with driver errors.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (!DeviceLikely()) return null;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Raylib.CloseAudioDevice();
        return null;
    }

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        if (_closed) return;
        // A looping file streams even when its clip is not marked as streaming; a clip without a
        // file takes the alias path below, looping or not.
        if (clip.ContentFile is { } file && (loop || clip.Streaming))
        {
            var music = Raylib.LoadMusicStream(ContentFiles.PathOf(file));
            // The voice is not recorded then, so later calls for its number find nothing.
            if (!Raylib.IsMusicValid(music)) return;
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            _streams[voice] = music;
            return;
        }

        // An alias has its own volume, pitch and position but shares the samples of the cached
        // sound, which must outlive it.
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, loop, false);
    }

    public void Stop(int voice)
    {
        if (_closed) return;
        if (_streams.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else if (_voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Sound);
            Raylib.UnloadSoundAlias(playing.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var music)) Raylib.SetMusicVolume(music, volume);
        else if (_voices.TryGetValue(voice, out var playing)) Raylib.SetSoundVolume(playing.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_streams.TryGetValue(voice, out var music)) Raylib.SetMusicPitch(music, pitch);
        else if (_voices.TryGetValue(voice, out var playing)) Raylib.SetSoundPitch(playing.Sound, pitch);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_streams.TryGetValue(voice, out var music))
        {
            if (paused) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        else if (_voices.TryGetValue(voice, out var playing))
        {
            if (paused) Raylib.PauseSound(playing.Sound);
            else Raylib.ResumeSound(playing.Sound);
            // Raylib does not report a paused sound as playing, so without this flag Update would
            // take a paused loop for an ended one and restart it.
            _voices[voice] = playing with { Paused = paused };
        }
    }

    public void Update()
    {
        if (_closed) return;
        // A music stream holds only a short buffer, which runs dry unless it is refilled here.
        foreach (var music in _streams.Values) Raylib.UpdateMusicStream(music);

        // Made clips that loop start again when they end; the engine stops them.
        foreach (var (_, (sound, loop, paused)) in _voices)
        {
            if (loop && !paused && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
    }

    public void Close()
    {
        if (_closed) return;
        // The keys are copied first because Stop removes entries from both dictionaries. It must
        // run before _closed is set, or it would return without unloading anything.
        foreach (var voice in _streams.Keys.Concat(_voices.Keys).ToList()) Stop(voice);
        // Only now, with the aliases gone, can the samples they shared be freed; the device goes
        // last.
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _closed = true;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        Sound sound;
        if (clip.ContentFile is { } file)
        {
            sound = Raylib.LoadSound(ContentFiles.PathOf(file));
        }
        else
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
            sound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples by now.
            Raylib.UnloadWave(wave);
        }

        return _sounds[clip] = sound;
    }

    private static bool DeviceLikely()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        // Any one sign of a sound server is enough, and the sound cards are then not checked.
        var server = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"));
        if (server) return true;
        try
        {
            var cards = File.ReadAllText("/proc/asound/cards");
            // An empty list counts as no card, just like the kernel's "no soundcards" line.
            return !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && cards.Trim().Length > 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
