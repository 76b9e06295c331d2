using Corvanta.Platform.Audio;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>The puzzle's own settings: a switch for the sound and one for vibration, written to the puzzle's settings
/// at each click and followed at once by the sounds and the vibrations.</summary>
public sealed class PuzzleSettingsPanel : Behaviour
{
    /// <summary>The volume the sound switch turns on.</summary>
    public const float SoundOnVolume = 1;

    public static PuzzleSettingsPanel? instance;

    public GameObject? panel;
    public BramblefinToggle? soundToggle, vibrationToggle;

    public bool IsOpen => panel is { ActiveSelf: true };

    private static AudioController Audio => AudioController.Current;

    /// <summary>Shows the panel with the switches as the settings stand.</summary>
    public void Open()
    {
        if (PuzzlePanels.CoverBoard) return;
        GameAudioController.PlayButtonAudio();
        Show();
        panel?.SetActive(true);
    }

    public void Close()
    {
        GameAudioController.PlayButtonAudio();
        panel?.SetActive(false);
    }

    /// <summary>Sound on plays at full volume, off at none; the music follows at once.</summary>
    public static void SetSound(bool on)
    {
        var volume = on ? SoundOnVolume : 0;
        PrefsSettings.SetFloat(Key.Volume, volume);
        Audio.SetVolume(volume);
    }

    public static void SetVibration(bool on)
    {
        PrefsSettings.SetBool(Key.Vibration, on);
        Audio.VibrationEnabled = on;
    }

    protected override void Awake()
    {
        instance = this;

        // The switches report clicks only: showing the stored settings writes nothing.
        if (soundToggle is { } sound)
        {
            sound.clickOnly = true;
            sound.onValueChange.AddListener(on =>
            {
                SetSound(on);
                GameAudioController.PlayButtonAudio();
            });
        }

        if (vibrationToggle is { } vibration)
        {
            vibration.clickOnly = true;
            vibration.onValueChange.AddListener(on =>
            {
                SetVibration(on);
                GameAudioController.PlayButtonAudio();
                if (on) GameAudioController.VibrateShort();
            });
        }

        PrefsSettings.EnsureLoaded();
        Show();
    }

    private void Show()
    {
        if (soundToggle is not null) soundToggle.Value = PrefsSettings.GetFloat(Key.Volume) > 0;
        if (vibrationToggle is not null) vibrationToggle.Value = PrefsSettings.GetBool(Key.Vibration);
    }

    [RunReset]
    private static void Reset() => instance = null;
}
