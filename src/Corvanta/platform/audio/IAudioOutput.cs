namespace Corvanta.Platform.Audio;

/// <summary>Where sounds go: a sound device, or a recorder. The engine numbers the voices and tells the output what to
/// do with each; volumes already include mute, the listener's volume and distance.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip on a new voice. Looping and streamed clips repeat or stream until stopped.</summary>
    void Start(int voice, AudioClip clip, float volume, float pitch, bool loop, string source);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetPaused(int voice, bool paused);

    /// <summary>Once per frame: feeds streams and frees finished voices.</summary>
    void Update();

    /// <summary>Stops everything and lets go of the device.</summary>
    void Close();
}
