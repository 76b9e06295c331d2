namespace Corvanta.Platform.Audio;

/// <summary>Plays clips from its object: one main clip (<see cref="Play"/>) and any number of one-shots over it.
/// Switching the source off or hiding its object stops its sounds.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _main;
    private float _pitch = 1;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Changed();
        }
    } = 1;

    /// <summary>Speed and tone; 1 is as recorded. Kept between -3 and 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, -3, 3);
            if (pitch == _pitch) return;
            _pitch = pitch;
            if (IsLive) AudioSystem.Current.SetPitch(this, _pitch);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Plays the clip when the source is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 for a flat sound, 1 for one that fades with the listener's distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Closer than this, a spatial sound plays at full volume; beyond, it falls off with distance.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>True while the main clip plays (also while paused by <see cref="Pause"/>); one-shots do not count.</summary>
    public bool IsPlaying => AudioSystem.Current.IsLive(_main);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => IsPlaying ? (float)_main!.Position(AudioSystem.Current.Now) : 0;

    internal bool IsPausedByGame { get; private set; }

    private bool IsLive => Owner is not null && !IsDestroyed;

    /// <summary>Plays the clip from the start, ending the one that played.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        StopMain();
        IsPausedByGame = false;
        if (Clip is { } clip) _main = AudioSystem.Current.Start(this, clip, Loop, oneShot: false, 1);
    }

    /// <summary>Plays a clip once over whatever plays, leaving <see cref="Clip"/> alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled || clip is null) return;
        AudioSystem.Current.Start(this, clip, loop: false, oneShot: true, Math.Max(0, volumeScale));
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        _main = null;
        IsPausedByGame = false;
        if (IsLive) AudioSystem.Current.StopAll(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPausedByGame = true;
        AudioSystem.Current.SetPaused(_main!, true);
    }

    public void UnPause()
    {
        if (!IsPausedByGame || _main is null) return;
        IsPausedByGame = false;
        AudioSystem.Current.SetPaused(_main, AudioListener.Pause);
    }

    /// <summary>The share of the volume left after distance, for spatial sources.</summary>
    internal float DistanceGain()
    {
        if (SpatialBlend <= 0 || AudioListener.Active is not { } listener) return 1;
        var distance = Vector3.Distance(listener.Transform.Position, Transform.Position);
        var falloff = distance <= MinDistance ? 1 : Math.Max(MinDistance, 1e-3f) / distance;
        return MathUtil.Lerp(1, falloff, SpatialBlend);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        _main = null;
        IsPausedByGame = false;
    }

    private void StopMain()
    {
        if (_main is null) return;
        AudioSystem.Current.Stop(_main);
        _main = null;
    }

    private void Changed()
    {
        if (IsLive) AudioSystem.Current.Refresh(this);
    }
}
