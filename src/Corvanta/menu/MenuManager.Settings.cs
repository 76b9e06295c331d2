using Corvanta.Common;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using Corvanta.Services;

namespace Corvanta.Menu;

// The menu's settings panel: music, interface sounds and vibration, stored as the level stores them, and the driving
// controls' scheme (kept for the run only) and side. The level applies all of them when it starts.
public sealed partial class MenuManager
{
    // The music and sound "on" controls switch the sound on, so they show while it is off; the vibration controls
    // name the state in force.
    public GameObject? musicOn, musicOff, musicOnHeader, musicOffHeader, soundOn, soundOff, soundOnHeader, soundOffHeader,
        vibrationOn, vibrationOff;

    public Toggle? arrowToggle, steeringToggle, tiltToggle, leftControlToggle, rightControlToggle;

    /// <summary>The music switch and volume from "music" (created as 1): 0 silent, 1 playing, any other value changes
    /// nothing.</summary>
    public void MusicManage() => Guard.Run(() => ShowAudio(Keys.Music, music, musicOn, musicOnHeader, musicOff, musicOffHeader));

    /// <summary>The interface sound switch and volume from "Sound", like the music.</summary>
    public void SoundManage() => Guard.Run(() => ShowAudio(Keys.Sound, sound, soundOn, soundOnHeader, soundOff, soundOffHeader));

    /// <summary>The vibration switch from "Vibration" (created as 1); the menu itself never vibrates.</summary>
    public void SoundVibration() => Guard.Run(() =>
    {
        CreateSetting(Keys.Vibration);
        SettingSwitch.Show(Prefs.GetInt(Keys.Vibration), vibrationOn, vibrationOff);
    });

    public void MusicOn() => Store(Keys.Music, 1, MusicManage);

    public void MusicOff() => Store(Keys.Music, 0, MusicManage);

    public void SoundOn() => Store(Keys.Sound, 1, SoundManage);

    public void SoundOff() => Store(Keys.Sound, 0, SoundManage);

    public void VibrationOn(int value) => Store(Keys.Vibration, value, SoundVibration);

    /// <summary>The consent flow the settings' consent button runs again.</summary>
    public UmpManagerz? consentManager;

    /// <summary>The settings' consent button: the consent dialog again, to change or withdraw the answer.</summary>
    public void ChangeConsent() => Guard.Run(() =>
    {
        Click();
        consentManager.OrNull()?.ResetConsentCaller();
    });

    public void Setting() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(settingPanel, true);
        ControlOnStart();
    });

    public void SettingClose() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(settingPanel, false);
    });

    /// <summary>The toggles from the run's control scheme and "ControlSide"; setting them calls none of their handlers.</summary>
    public void ControlOnStart() => Guard.Run(() =>
    {
        var scheme = DrivingControls.Scheme;
        arrowToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.TouchArrows);
        steeringToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.SteeringWheel);
        tiltToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.Tilt);
        var right = Prefs.GetInt(Keys.ControlSide) != 0;
        rightControlToggle?.SetIsOnWithoutNotify(right);
        leftControlToggle?.SetIsOnWithoutNotify(!right);
    });

    public void ArrowControl() => Scheme(ControlScheme.TouchArrows);

    public void TiltControl() => Scheme(ControlScheme.Tilt);

    public void SteeringControl() => Scheme(ControlScheme.SteeringWheel);

    /// <summary>Stores the side of the screen the driving controls sit on: 0 left, any other value right.</summary>
    public void ControlSide(int value) => Guard.Run(() =>
    {
        Click();
        Prefs.SetInt(Keys.ControlSide, value);
    });

    private void Scheme(ControlScheme scheme) => Guard.Run(() =>
    {
        Click();
        DrivingControls.Scheme = scheme;
    });

    private void Store(string key, int value, Action show) => Guard.Run(() =>
    {
        Click();
        Prefs.SetInt(key, value);
        show();
    });

    private static void ShowAudio(string key, AudioSource? audio, GameObject? on, GameObject? onHeader, GameObject? off, GameObject? offHeader)
    {
        CreateSetting(key);
        var setting = Prefs.GetInt(key);
        if (!SettingSwitch.Show(setting, off, on)) return;
        SettingSwitch.Show(setting, offHeader, onHeader);
        if (audio is not null) audio.Volume = setting;
    }

    private static void CreateSetting(string key)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, 1);
    }
}
