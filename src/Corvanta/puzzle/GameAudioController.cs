/*
 * Gives the puzzle static calls for its sounds and vibrations, which work through the one
 * controller registered in Awake. Awake also builds the audio sources and starts the music, and
 * Start then applies the stored vibration and volume settings. Most sounds go through Play, which
 * does nothing without a controller or while Silent; the horns make the same test themselves
 * because they play after a delay. Sounds and vibrations that come in bursts must first pass
 * Accept, each kind with its own timestamp.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>The puzzle's sounds and vibrations. A volume of 0 silences every sound; the sounds and vibrations that
/// can fire many times in a row are dropped when less than 0.07 s has passed since the last one of their kind.</summary>
public sealed class GameAudioController : Behaviour
{
    private const float Throttle = 0.07f;

    public static GameAudioController? instance;

    public string buttonSound = "sounds/click.wav";
    public string finishAudioClip = "sounds/parked.wav";
    public string obstacleHitAudioClip = "sounds/hit.wav";
    public string drivingAwayAudioClip = "sounds/skid.wav";
    public string finalCoinCollectClip = "sounds/coin.wav";
    public string bounceSpawnAudioClip = "sounds/click.wav";
    public string bounceHideAudioClip = "sounds/click.wav";
    public string hornShort = "sounds/horn_short.wav";
    public string hornLong = "sounds/horn.wav";
    public int shortVibration = 40;
    public int longVibration = 300;
    public List<string> musicClips = ["sounds/music_menu.wav"];

    /// <summary>
    /// Negative infinity makes the first request pass, since the time elapsed is then infinite.
    /// </summary>
    private static float _lastShortVibration = float.NegativeInfinity;
    private static float _lastCoin = float.NegativeInfinity;
    private static float _lastBounceSpawn = float.NegativeInfinity;
    private static float _lastBounceHide = float.NegativeInfinity;

    private static AudioController Audio => AudioController.Current;

    /// <summary>
    /// Without a controller the clip is null, but Play returns before using it.
    /// </summary>
    public static void PlayButtonAudio() => Play(instance?.buttonSound);

    public static void PlayFinishAudio() => Play(instance?.finishAudioClip);

    public static void PlayObstacleHitAudio() => Play(instance?.obstacleHitAudioClip);

    public static void PlayDrivingAwayAudio() => Play(instance?.drivingAwayAudioClip);

    /// <summary>The hit now and the short horn 0.1 s later.</summary>
    public static void PlayHornShortAudio()
    {
        // One test covers both sounds: the horn goes straight to the audio controller when its
        // delay ends.
        if (instance is not { } self || Silent) return;
        Audio.PlaySound(self.obstacleHitAudioClip);
        Tweens.DelayedCall(0.1f, () => Audio.PlaySound(self.hornShort), self);
    }

    public static void PlayHornLongAudio()
    {
        if (instance is not { } self || Silent) return;
        Tweens.DelayedCall(0.1f, () => Audio.PlaySound(self.hornLong), self);
    }

    public static void PlayFinalCoinCollect(float pitch)
    {
        // Silent is tested first, so a muted request does not move the timestamp. The pitch
        // reaches the audio controller unchanged.
        if (!Silent && Accept(ref _lastCoin)) Play(instance?.finalCoinCollectClip, pitch);
    }

    public static void PlayBounceSpawn(float pitch)
    {
        if (!Silent && Accept(ref _lastBounceSpawn)) Play(instance?.bounceSpawnAudioClip, pitch);
    }

    public static void PlayBounceHide(float pitch)
    {
        if (!Silent && Accept(ref _lastBounceHide)) Play(instance?.bounceHideAudioClip, pitch);
    }

    /// <summary>Its time counts for the throttle even when vibration is off.</summary>
    public static void VibrateShort()
    {
        if (Accept(ref _lastShortVibration) && instance is { } self) Audio.Vibrate(self.shortVibration);
    }

    public static void VibrateLevelFinish()
    {
        if (instance is { } self) Audio.Vibrate(self.longVibration);
    }

    protected override void Awake()
    {
        instance = this;
        // Eight voices for effects and a separate source for music are handed over before any
        // music is asked for.
        var voices = Enumerable.Range(0, 8).Select(i => AddChild("Voice " + i)).ToArray();
        Audio.UseSources(voices, AddChild("Music"));
        // An empty list means no music, and picking from it would have nothing to return.
        if (musicClips.Count > 0) Audio.PlayMusic(Rng.Pick(musicClips));
    }

    protected override void Start()
    {
        Audio.VibrationEnabled = PrefsSettings.GetBool(Key.Vibration);
        Audio.SetVolume(PrefsSettings.GetFloat(Key.Volume));
    }

    /// <summary>
    /// PlayOnAwake is off so that a new source stays quiet until it is told to play.
    /// </summary>
    private AudioSource AddChild(string name) =>
        GameObject.AddChild(name).AddComponent(new AudioSource { PlayOnAwake = false });

    /// <summary>
    /// Settings that are not loaded yet count as silence, and the null test keeps the volume from
    /// being read before then.
    /// </summary>
    private static bool Silent => PrefsSettings.prefsSettings is null || PrefsSettings.GetFloat(Key.Volume) == 0;

    private static void Play(string? clip, float pitch = 1)
    {
        if (instance is null || Silent) return;
        Audio.PlaySound(clip, 1, pitch);
    }

    /// <summary>
    /// Only an accepted request moves the timestamp, so a steady stream is thinned and not blocked:
    /// after one at 1.00 s, a request at 1.05 s is dropped and one at 1.08 s passes.
    /// </summary>
    private static bool Accept(ref float last)
    {
        if (Time.Now - last < Throttle) return false;
        last = Time.Now;
        return true;
    }

    /// <summary>
    /// The timestamps are cleared along with the controller: one later than a restarted clock would
    /// give a negative difference, and Accept would refuse requests until the clock caught up.
    /// </summary>
    [RunReset]
    private static void Reset()
    {
        instance = null;
        _lastShortVibration = _lastCoin = _lastBounceSpawn = _lastBounceHide = float.NegativeInfinity;
    }
}
