namespace Corvanta.Platform.Audio;

/// <summary>This run's sound: the voices that play and the output they go to. Without a device (headless runs, CI) the
/// output is a <see cref="RecordingAudioOutput"/> that tests can read.</summary>
public sealed class AudioSystem : RuntimeService
{
    private readonly List<Voice> _voices = [];

    // Ended one-shots' voices: shifts, hits and clicks play one-shots all the time, and nobody keeps their voice.
    private readonly Stack<Voice> _spareOneShots = new();
    private readonly RecordingAudioOutput _recorder = new();
    private int _lastVoice;
    private float _sentListenerVolume = 1;

    public AudioSystem() => Output = _recorder;

    /// <summary>This run's audio, made on first use.</summary>
    public static AudioSystem Current => Runtime.Current.Get<AudioSystem>();

    /// <summary>Where sounds go; the recorder until a device is opened.</summary>
    public IAudioOutput Output { get; private set; }

    /// <summary>What was asked of the recorder (empty when a device plays the sounds).</summary>
    public RecordingAudioOutput Recorder => _recorder;

    /// <summary>Opens a device output. When it cannot be had (null or an exception), one warning is logged and sounds
    /// keep going to the recorder. Returns whether the device is used.</summary>
    public bool OpenOutput(Func<IAudioOutput?> open)
    {
        IAudioOutput? output = null;
        string? reason = null;
        try
        {
            output = open();
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        if (output is null)
        {
            Log.Warning($"Audio: no sound device{(reason is null ? "" : $" ({reason})")}; the game plays silently.");
            return false;
        }

        foreach (var voice in _voices) Output.Stop(voice.Id);
        _voices.Clear();
        Output = output;
        return true;
    }

    internal double Now => Time.UnscaledNow;

    internal Voice Start(AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale)
    {
        var voice = _spareOneShots.TryPop(out var spare)
            ? spare.Renew(++_lastVoice, source, clip, loop, oneShot, volumeScale)
            : new Voice(++_lastVoice, source, clip, loop, oneShot, volumeScale);
        voice.Begin(Now, source.Pitch);
        voice.SentVolume = VolumeOf(voice);
        _voices.Add(voice);
        Output.Start(voice.Id, clip, voice.SentVolume, source.Pitch, loop, source.Name);
        if (AudioListener.Pause) voice.SetPaused(Now, true);
        if (AudioListener.Pause) Output.SetPaused(voice.Id, true);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        if (!_voices.Remove(voice)) return;
        Output.Stop(voice.Id);
        Spare(voice);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source) Stop(_voices[i]);
        }
    }

    internal bool IsLive(Voice? voice) => voice is not null && _voices.Contains(voice) && !voice.IsFinished(Now);

    internal void SetPitch(AudioSource source, float pitch)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source != source) continue;
            voice.SetPitch(Now, pitch);
            Output.SetPitch(voice.Id, pitch);
        }
    }

    internal void SetPaused(Voice voice, bool paused)
    {
        if (voice.Paused == paused) return;
        voice.SetPaused(Now, paused);
        Output.SetPaused(voice.Id, paused);
    }

    /// <summary>Sends changed volumes (source, listener, distance) and drops voices that have ended.</summary>
    internal void Refresh(AudioSource? only = null)
    {
        var now = Now;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (only is not null && voice.Source != only) continue;
            if (voice.IsFinished(now))
            {
                _voices.RemoveAt(i);
                Output.Stop(voice.Id);
                Spare(voice);
                continue;
            }

            var volume = VolumeOf(voice);
            if (MathF.Abs(volume - voice.SentVolume) < 1e-4f) continue;
            voice.SentVolume = volume;
            Output.SetVolume(voice.Id, volume);
        }
    }

    protected internal override void BeforeRender()
    {
        var listenerVolume = AudioListener.Volume;
        if (_voices.Count > 0 && (_voices.Exists(voice => voice.Source.SpatialBlend > 0) || listenerVolume != _sentListenerVolume))
        {
            Refresh();
        }
        else if (_voices.Count > 0)
        {
            DropFinished();
        }

        _sentListenerVolume = listenerVolume;
        var paused = AudioListener.Pause;
        foreach (var voice in _voices)
        {
            if (voice.Paused != paused && !voice.Source.IsPausedByGame) SetPaused(voice, paused);
        }

        Output.Update();
    }

    protected internal override void Shutdown()
    {
        foreach (var voice in _voices) Output.Stop(voice.Id);
        _voices.Clear();
        Output.Close();
    }

    private void DropFinished()
    {
        var now = Now;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.IsFinished(now)) continue;
            Output.Stop(voice.Id);
            _voices.RemoveAt(i);
            Spare(voice);
        }
    }

    private void Spare(Voice voice)
    {
        if (voice.OneShot && _spareOneShots.Count < 64) _spareOneShots.Push(voice);
    }

    private static float VolumeOf(Voice voice)
    {
        var source = voice.Source;
        if (source.Mute || source.IsDestroyed) return 0;
        return source.Volume * voice.VolumeScale * AudioListener.Volume * source.DistanceGain();
    }
}
