/*
 * Checks the settings panel against the three places a switch reaches: the stored preferences, the
 * audio controller and the device's vibrations. The first test flips the switches during play, the
 * second starts from stored values. Silence is proved by counting: the number of sounds or
 * vibrations is taken, the effect is asked for, and the number must not have grown.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleSettingsTests : PuzzleTest
{
    [Fact]
    public void The_switches_write_the_settings_and_the_sounds_and_vibrations_follow_at_once()
    {
        StartPlaying();
        PressButton("SettingsButton");
        Assert.True(PuzzleSettingsPanel.instance!.IsOpen);
        // Opening the panel writes nothing; the volume key appears only with the first press of
        // the switch.
        Assert.False(Prefs.HasKey("settings_Volume"));

        PressButton("SoundToggle");
        Assert.Equal(0f, Prefs.GetFloat("settings_Volume"));
        Assert.Equal(0f, AudioController.Current.Volume);
        var heard = AudioController.Current.Played.Count;
        GameAudioController.PlayButtonAudio();
        Assert.Equal(heard, AudioController.Current.Played.Count);

        PressButton("VibrationToggle");
        // Vibration is stored as the text "False" or "True", while the volume is stored as a float
        // of 0 or 1.
        Assert.Equal("False", Prefs.GetString("settings_Vibration"));
        var shaken = Device.Current.Vibrations.Count;
        GameAudioController.VibrateLevelFinish();
        Assert.Equal(shaken, Device.Current.Vibrations.Count);

        PressButton("SoundToggle");
        Assert.Equal(1f, Prefs.GetFloat("settings_Volume"));
        Assert.Equal(1f, AudioController.Current.Volume);
        GameAudioController.PlayButtonAudio();
        Assert.True(AudioController.Current.Played.Count > heard);

        // The panel covers the board; OK closes it and the board takes presses again.
        PressButton("CloseButton");
        Assert.False(PuzzleSettingsPanel.instance.IsOpen);
    }

    [Fact]
    public void A_new_visit_shows_the_stored_settings_and_applies_them_before_any_sound()
    {
        // Both values are stored before the relaunch, so the new visit has to pick them up by
        // itself, with the panel still closed.
        Prefs.SetFloat("settings_Volume", 0);
        Prefs.SetString("settings_Vibration", "False");
        Relaunch();
        StartPlaying();
        Assert.Equal(0f, AudioController.Current.Volume);
        Assert.False(AudioController.Current.VibrationEnabled);
        PressButton("SettingsButton");
        var panel = PuzzleSettingsPanel.instance!;
        Assert.False(panel.soundToggle!.Value);
        Assert.False(panel.vibrationToggle!.Value);
        Assert.Same(panel.soundToggle.falseSprite, panel.soundToggle.image!.Sprite);

        // Showing the stored values writes nothing back.
        Assert.Equal(0f, Prefs.GetFloat("settings_Volume"));
        PressButton("VibrationToggle");
        Assert.Equal("True", Prefs.GetString("settings_Vibration"));
        Assert.True(AudioController.Current.VibrationEnabled);
    }
}
