/*
 * Checks the settings panel against the stored preferences, for the values a save may hold and for
 * presses on the switches. Each switch has two faces, of which one shows at a time for a stored 0
 * or 1. Music and sound show the face named for what a press will do, while vibration shows the
 * one named for its present state. The control side is stored, but the control scheme lasts only
 * for the run.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Menu;

public sealed class MenuSettingsTests : MenuTest
{
    [Fact]
    public void A_first_start_creates_the_switches_on_with_the_music_playing()
    {
        OpenMenu();
        Assert.Equal((1, 1, 1), (Stored(Keys.Music), Stored(Keys.Sound), Stored(Keys.Vibration)));
        // Unlike the three switches, the control side gets no stored value on a first start.
        Assert.False(Prefs.HasKey(Keys.ControlSide));
        Assert.Equal((1f, 1f), (Menu.music!.Volume, Menu.sound!.Volume));
        PressButton("SettingsButton");
        Assert.True(Shown(Menu.musicOff) && Shown(Menu.musicOffHeader) && !Shown(Menu.musicOn) && !Shown(Menu.musicOnHeader));
        Assert.True(SettingSwitch.LooksOn(Menu.musicOff!));
        Assert.True(Shown(Menu.vibrationOn) && !Shown(Menu.vibrationOff));
    }

    /// <summary>
    /// A stored 5 stays as it is, keeps the volume at 1 and leaves both faces showing. For 0 and 1,
    /// a press stores 1 - value, which is also the new volume.
    /// </summary>
    [Theory]
    [InlineData(Keys.Music, 0)]
    [InlineData(Keys.Music, 1)]
    [InlineData(Keys.Music, 5)]
    [InlineData(Keys.Sound, 0)]
    [InlineData(Keys.Sound, 1)]
    [InlineData(Keys.Sound, 5)]
    public void Music_and_sound_follow_0_and_1_and_any_other_value_changes_nothing(string key, int value)
    {
        OpenMenu((key, value));
        var (audio, on, off) = key == Keys.Music ? (Menu.music!, Menu.musicOn, Menu.musicOff) : (Menu.sound!, Menu.soundOn, Menu.soundOff);

        Assert.Equal(value, Stored(key));
        Assert.Equal(value == 0 ? 0f : 1f, audio.Volume);
        PressButton("SettingsButton");
        if (value == 5)
        {
            Assert.True(Shown(on) && Shown(off), "the scene's own state is left");
            return;
        }

        // The face shown draws the state in force; pressing it switches to the other.
        var face = value == 1 ? off : on;
        Assert.True(Shown(face) && !Shown(value == 1 ? on : off));
        Assert.Equal(value == 1, SettingSwitch.LooksOn(face!));
        PressButton(face!.Name);
        Assert.Equal(1 - value, Stored(key));
        Assert.Equal(1 - value, audio.Volume);
        Assert.True(Shown(value == 1 ? on : off));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void The_vibration_switch_names_its_state_and_switches_to_the_other(int value)
    {
        OpenMenu((Keys.Vibration, value));
        PressButton("SettingsButton");
        if (value == 5)
        {
            Assert.True(Shown(Menu.vibrationOn) && Shown(Menu.vibrationOff));
            return;
        }

        // The choice is the reverse of music and sound: a stored 1 shows vibrationOn.
        var face = value == 1 ? Menu.vibrationOn! : Menu.vibrationOff!;
        Assert.True(Shown(face) && SettingSwitch.LooksOn(face) == (value == 1));
        PressButton(face.Name);
        Assert.Equal(1 - value, Stored(Keys.Vibration));
        Assert.True(Shown(value == 1 ? Menu.vibrationOff : Menu.vibrationOn));
    }

    [Fact]
    public void The_control_scheme_lasts_for_the_run_and_the_side_is_stored()
    {
        OpenMenu((Keys.ControlSide, 1));
        PressButton("SettingsButton");
        Assert.True(Menu.arrowToggle!.IsOn && !Menu.steeringToggle!.IsOn && !Menu.tiltToggle!.IsOn);
        Assert.True(Menu.rightControlToggle!.IsOn && !Menu.leftControlToggle!.IsOn);

        PressButton("TiltToggle");
        PressButton("LeftControlToggle");
        PressButton("SettingsClose");
        Assert.False(Shown(Menu.settingPanel));
        // Closing and reopening the panel must keep Tilt rather than reset it from the toggles.
        Assert.Equal(ControlScheme.Tilt, DrivingControls.Scheme);
        Assert.Equal(0, Stored(Keys.ControlSide));

        PressButton("SettingsButton");
        Assert.True(Menu.tiltToggle.IsOn && !Menu.arrowToggle.IsOn);
        Assert.True(Menu.leftControlToggle.IsOn);
        Assert.Equal(ControlScheme.Tilt, DrivingControls.Scheme);

        // After a relaunch the scheme is back to the touch arrows, while the left side chosen
        // before is read from the preferences.
        Relaunch();
        OpenMenu();
        PressButton("SettingsButton");
        Assert.Equal(ControlScheme.TouchArrows, DrivingControls.Scheme);
        Assert.True(Menu.arrowToggle!.IsOn && Menu.leftControlToggle!.IsOn);
    }
}
