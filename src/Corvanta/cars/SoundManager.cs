using Corvanta.Platform.Audio;

namespace Corvanta.Cars;

/// <summary>The gameplay scene's player of hit, crash and parked sounds; the first one in the scene serves.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public AudioSource? aSource;
    public AudioClip? hitSound, CrashSound, parkingPointSound;

    /// <summary>Four praise voices, one of which follows the parked chime.</summary>
    public AudioClip?[] femaleWellDone = [];

    /// <summary>The praise voice chosen last.</summary>
    public int rd;

    /// <summary>The parked sounds have played in this level.</summary>
    public bool once;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        else GameObject.Destroy();
    }

    protected override void Start()
    {
        aSource = GetComponent<AudioSource>();
        rd = 0;
        once = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A crash when the hits have run out, else a knock.</summary>
    public void HitSound() => PlayFromStart(Player.hitCounter <= 0 ? CrashSound : hitSound);

    public void SoundStop() => aSource?.Stop();

    /// <summary>The chime and, 3 s later, a praise voice: once per level, at its first completed point.</summary>
    public void ParkedSounds()
    {
        if (once) return;
        if (parkingPointSound is not null) aSource?.PlayOneShot(parkingPointSound);
        Invoke(nameof(WellDoneSound), 3);
        once = true;
    }

    public void WellDoneSound()
    {
        rd = Rng.Range(0, 4);
        if (rd < femaleWellDone.Length && femaleWellDone[rd] is { } praise) aSource?.PlayOneShot(praise);
    }

    private void PlayFromStart(AudioClip? clip)
    {
        if (aSource is null) return;
        aSource.Stop();
        aSource.Clip = clip;
        aSource.Play();
    }

    [RunReset]
    private static void Reset() => Instance = null;
}
