using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

// Pause, resume, restart and leave; the settings panel. A pause remembers what it held, so a resume gives back
// exactly that: a car that the level itself holds (a parked point, an outcome, the start camera) stays held.
public sealed partial class GameManager
{
    // How to undo each hold of the pause in progress, in the order they were made; one entry per object.
    private readonly List<(object Target, Action Undo)> _pauseUndo = [];

    /// <summary>Whether a pause or the settings panel holds the level.</summary>
    public bool IsPaused => _pauseUndo.Count > 0;

    /// <summary>The pause button: panel, cars and controls held, music stopped, time stopped.</summary>
    public void GamePause() => Guard.Run(() =>
    {
        PlayClick();
        if (Prefs.GetInt(Keys.DragRace) != 0)
        {
            pausePanelDragRace!.SetActive(true);
            // The race car is left as it is: stopped time holds it, and it may still be waiting for the start.
            HoldButton(dragGas);
            HideControls(PlayerControllerDragRace);
        }
        else
        {
            pausePanel!.SetActive(true);
            HoldCar(carAI[carNo]);
            HoldCar(Player[p]);
            HoldButton(gas);
            HideControls(PlayerController);
        }

        music!.Stop();
        LevelAds.LevelCompleteAdCall();
        LevelAds.ShowBanner_2();
        Time.TimeScale = 0;
    }, nameof(GamePause));

    /// <summary>The pause panel without stopping time or the banner.</summary>
    public void SettingPause() => Guard.Run(() =>
    {
        PlayClick();
        pausePanel!.SetActive(true);
        HoldCar(carAI[carNo]);
        HoldCar(Player[p]);
        HoldButton(gas);
        HideControls(PlayerController);
        music!.Stop();
        LevelAds.LevelCompleteAdCall();
    }, nameof(SettingPause));

    /// <summary>Back to the level: panels hidden, everything the pause held given back as it was, music and time run.</summary>
    public void GameResume() => Guard.Run(() =>
    {
        PlayClick();
        if (Prefs.GetInt(Keys.DragRace) != 0) pausePanelDragRace!.SetActive(false);
        else pausePanel!.SetActive(false);
        UndoPause();
        music!.Play();
        LevelAds.HideBanner_2();
        Time.TimeScale = 1;
    }, nameof(GameResume));

    /// <summary>Plays the level again from its start.</summary>
    public void GameRestart() => Guard.Run(() =>
    {
        PlayClick();
        Time.TimeScale = 1;
        SceneManager.LoadSceneAsync(SceneManager.ActiveScene.Name);
        LevelAds.HideBanner_2();
    }, nameof(GameRestart));

    /// <summary>Back to the menu.</summary>
    public void MainMenu() => Guard.Run(() =>
    {
        PlayClick();
        LevelAds.HideBanner_2();
        Time.TimeScale = 1;
        SceneManager.LoadSceneAsync(SceneNames.Menu);
    }, nameof(MainMenu));

    /// <summary>Opens the settings: the player car held and the controls hidden while it shows.</summary>
    public void Setting() => Guard.Run(() =>
    {
        PlayClick();
        HoldCar(Player[p]);
        HoldButton(gas);
        HideControls(PlayerController);
        settingPanel!.SetActive(true);
    }, nameof(Setting));

    /// <summary>Closes the settings and resumes the level.</summary>
    public void SettingClose() => Guard.Run(() =>
    {
        PlayClick();
        settingPanel!.SetActive(false);
        GameResume();
    }, nameof(SettingClose));

    private void HoldCar(GameObject car)
    {
        var body = car.Require<Rigidbody>();
        var was = body.IsKinematic;
        Remember(body, () => body.IsKinematic = was);
        body.IsKinematic = true;
    }

    private void HideControls(GameObject? controls)
    {
        var shown = controls!.ActiveSelf;
        Remember(controls, () => controls.SetActive(shown));
        controls.SetActive(false);
    }

    // Hiding the controls lets their buttons go, so a button's pressed state is remembered before that.
    private void HoldButton(GameObject? buttonObject)
    {
        var button = buttonObject!.Require<DrivingButton>();
        var pressed = button.Pressing;
        Remember(button, () => button.Pressing = pressed);
    }

    // Only the first hold of an object during one pause knows how it was before the pause.
    private void Remember(object target, Action undo)
    {
        if (_pauseUndo.Exists(entry => ReferenceEquals(entry.Target, target))) return;
        _pauseUndo.Add((target, undo));
    }

    // Last held, first given back: the controls are shown again before their buttons take their pressed states.
    private void UndoPause()
    {
        for (var i = _pauseUndo.Count - 1; i >= 0; i--) Guard.Run(_pauseUndo[i].Undo, "giving back a paused object");
        _pauseUndo.Clear();
    }

    /// <summary>The driving scheme of the arrows toggle: the wheel in steering mode, else touch arrows.</summary>
    public void ArrowControl() => SchemeButton(Prefs.IsOn(Keys.SteeringMode) ? ControlScheme.SteeringWheel : ControlScheme.TouchArrows);

    /// <summary>Steers with the wheel.</summary>
    public void SteeringControl() => SchemeButton(ControlScheme.SteeringWheel);

    /// <summary>Steers by tilting, except in steering mode, which keeps the wheel.</summary>
    public void TiltControl() => SchemeButton(Prefs.IsOn(Keys.SteeringMode) ? ControlScheme.SteeringWheel : ControlScheme.Tilt);

    /// <summary>Stores the side of the controls; the next level start applies it.</summary>
    public void ControlSide(int value) => Guard.Run(() =>
    {
        PlayClick();
        Prefs.SetInt(Keys.ControlSide, value);
        RelayControls();
    }, nameof(ControlSide));

    private void SchemeButton(ControlScheme scheme) => Guard.Run(() =>
    {
        PlayClick();
        DrivingControls.Scheme = scheme;

        // Every panel's toggles show the scheme in force: in steering mode a click on Tilt keeps the wheel on.
        ShowScheme(scheme);
        RelayControls();
    }, "the control scheme");

    public void MusicOn() => StoreSetting(Keys.Music, 1, MusicManage);

    public void MusicOff() => StoreSetting(Keys.Music, 0, MusicManage);

    public void SoundOn() => StoreSetting(Keys.Sound, 1, SoundManage);

    public void SoundOff() => StoreSetting(Keys.Sound, 0, SoundManage);

    public void VibrationOn(int value) => StoreSetting(Keys.Vibration, value, SoundVibration);

    /// <summary>The front-camera setting; it also sets the effects volume until the next sound setting applies.</summary>
    public void FrontCameraOn() => StoreSetting(Keys.FrontCamera, 1, ShowFrontCamera);

    public void FrontCameraOff() => StoreSetting(Keys.FrontCamera, 0, ShowFrontCamera);

    private void StoreSetting(string key, int value, Action then) => Guard.Run(() =>
    {
        PlayClick();
        Prefs.SetInt(key, value);
        then();
    }, key);

    private void ShowFrontCamera()
    {
        ShowFrontCameraSwitch();
        source!.Volume = Prefs.GetInt(Keys.FrontCamera) == 1 ? 1 : 0;
    }

    // The level start shows the stored state too, so the switch reads right before it is first pressed.
    private void ShowFrontCameraSwitch()
    {
        var on = Prefs.GetInt(Keys.FrontCamera) == 1;
        frontCameraOn!.SetActive(!on);
        frontCameraOff!.SetActive(on);
    }

    /// <summary>The right side mirror on or off.</summary>
    public void RightSideMirrorToggle() => Guard.Run(() => rToggle = ToggleMirror(rightMirror, CarMirrors().Right, rToggle),
        nameof(RightSideMirrorToggle));

    /// <summary>The left side mirror on or off.</summary>
    public void LeftSideMirrorToggle() => Guard.Run(() => lToggle = ToggleMirror(leftMirror, CarMirrors().Left, lToggle),
        nameof(LeftSideMirrorToggle));

    // A panel shows child 1 while on and child 0 while off; the toggle holds the next state and is returned flipped.
    private static bool ToggleMirror(GameObject? panel, GameObject? carMirror, bool turnOn)
    {
        panel!.Transform.GetChild(1).GameObject.SetActive(turnOn);
        panel.Transform.GetChild(0).GameObject.SetActive(!turnOn);
        carMirror!.SetActive(turnOn);
        return !turnOn;
    }

    /// <summary>Both mirror panels on; the sun's shadows off.</summary>
    public void SideMirrorActivationFn() => Guard.Run(() =>
    {
        rightMirror!.SetActive(true);
        leftMirror!.SetActive(true);
        sun!.Require<Light>().Shadows = LightShadows.None;
    }, nameof(SideMirrorActivationFn));

    /// <summary>Mirror panels and the car's mirrors off; soft shadows.</summary>
    public void SideMirrorDeActivationFn() => Guard.Run(() =>
    {
        rightMirror!.SetActive(false);
        leftMirror!.SetActive(false);
        var (left, right) = CarMirrors();
        left!.SetActive(false);
        right!.SetActive(false);
        sun!.Require<Light>().Shadows = LightShadows.Soft;
    }, nameof(SideMirrorDeActivationFn));

    private (GameObject? Left, GameObject? Right) CarMirrors()
    {
        var car = Player[p].Require<Cars.Player>();
        return (car.leftMirror, car.rightMirror);
    }
}
