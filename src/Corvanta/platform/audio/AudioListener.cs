namespace Corvanta.Platform.Audio;

/// <summary>The ears of the scene: spatial sources fade with distance from the enabled listener. Its class-wide
/// <see cref="Volume"/> and <see cref="Pause"/> act on every sound.</summary>
public sealed class AudioListener : Behaviour
{
    private static AudioListener? _active;

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Holds every sound where it is (a full-screen advert, the pause menu).</summary>
    public static bool Pause { get; set; }

    /// <summary>The enabled listener that spatial sound is heard from, or null.</summary>
    public static AudioListener? Active => _active.OrNull() is { IsActiveAndEnabled: true } listener ? listener : null;

    protected override void OnEnable() => _active = this;

    protected override void OnDisable()
    {
        if (_active == this) _active = null;
    }

    [RunReset]
    private static void Reset() => (_active, Volume, Pause) = (null, 1, false);
}
