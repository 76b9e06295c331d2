namespace Corvanta.Platform.Audio;

/// <summary>An output without a device: it plays nothing and keeps every request, so tests can check what the player
/// would have heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    // An engine whose pitch follows the revs asks for a change every frame; a long run keeps the latest requests.
    private const int Kept = 100_000;

    private readonly List<AudioRequest> _requests = [];
    private readonly Dictionary<int, (string Clip, string Source)> _voices = [];

    public IReadOnlyList<AudioRequest> Requests => _requests;

    /// <summary>The names of the clips started, in order.</summary>
    public IEnumerable<string> Played => _requests.Where(r => r.Kind == AudioRequestKind.Play).Select(r => r.Clip);

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop, string source)
    {
        _voices[voice] = (clip.Name, source);
        Add(AudioRequestKind.Play, voice, volume, pitch, loop);
    }

    public void Stop(int voice)
    {
        Add(AudioRequestKind.Stop, voice, 0, 0, false);
        _voices.Remove(voice);
    }

    public void SetVolume(int voice, float volume) => Add(AudioRequestKind.Volume, voice, volume, 0, false);

    public void SetPitch(int voice, float pitch) => Add(AudioRequestKind.Pitch, voice, 0, pitch, false);

    public void SetPaused(int voice, bool paused) => Add(paused ? AudioRequestKind.Pause : AudioRequestKind.Resume, voice, 0, 0, false);

    public void Update()
    {
    }

    public void Close() => _voices.Clear();

    public void Clear() => _requests.Clear();

    /// <summary>Makes room for that many more requests at once, so that a test counting a frame's allocations does not
    /// count the list growing under it.</summary>
    public void Reserve(int requests) => _requests.EnsureCapacity(Math.Min(Kept, _requests.Count + requests));

    private void Add(AudioRequestKind kind, int voice, float volume, float pitch, bool loop)
    {
        if (_requests.Count >= Kept) _requests.RemoveRange(0, Kept / 10);
        var (clip, source) = _voices.GetValueOrDefault(voice, ("", ""));
        _requests.Add(new AudioRequest(kind, voice, clip, source, volume, pitch, loop, Time.FrameCount));
    }
}
