using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

// Pause, resume, restart and leave; the settings panel. A resume never puts back what the pause found: the level goes
// on under a settings panel (the start camera hands over, a spot lets the car go), so what the level is in at the
// resume says what shows and what drives.
public sealed partial class GameManager
{
    // The drag race's own controls and gas as the pause found them: before the countdown ends the gas must stay up.
    private bool _dragControlsShown, _dragGasPressed;

    /// <summary>Whether a pause or the settings panel holds the level.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The pause button: panel, cars and controls held, music stopped, time stopped.</summary>
    public void GamePause() => Guard.Run(() =>
    {
        PlayClick();
        PauseLevel(dragRace: Prefs.GetInt(Keys.DragRace) != 0);
        LevelAds.ShowBanner_2();
        Time.TimeScale = 0;
    }, nameof(GamePause));

    /// <summary>The pause panel without stopping time or the banner.</summary>
    public void SettingPause() => Guard.Run(() =>
    {
        PlayClick();
        PauseLevel(dragRace: false);
    }, nameof(SettingPause));

    /// <summary>Back to the level: panels hidden, controls and cars as the level stands now, music and time run.</summary>
    public void GameResume() => Guard.Run(() =>
    {
        PlayClick();
        if (Prefs.GetInt(Keys.DragRace) != 0)
        {
            pausePanelDragRace!.SetActive(false);
            ResumeDragRace();
        }
        else
        {
            pausePanel!.SetActive(false);
            ResumeParking();
        }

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

    /// <summary>Opens the settings: the player car held, the controls and the pause's banner hidden while it shows.</summary>
    public void Setting() => Guard.Run(() =>
    {
        PlayClick();
        HoldParking(computerCarToo: false);
        settingPanel!.SetActive(true);

        // The pause's banner would lie over the settings' switches; their close resumes the level, banner hidden anyway.
        LevelAds.HideBanner_2();
    }, nameof(Setting));

    /// <summary>Closes the settings and resumes the level.</summary>
    public void SettingClose() => Guard.Run(() =>
    {
        PlayClick();
        settingPanel!.SetActive(false);
        GameResume();
    }, nameof(SettingClose));

    private void PauseLevel(bool dragRace)
    {
        if (dragRace)
        {
            pausePanelDragRace!.SetActive(true);
            HoldDragRace();
        }
        else
        {
            pausePanel!.SetActive(true);
            HoldParking(computerCarToo: true);
        }

        music!.Stop();
        LevelAds.LevelCompleteAdCall();
    }

    private void HoldParking(bool computerCarToo)
    {
        IsPaused = true;
        if (computerCarToo) HoldCar(carAI[carNo]);
        HoldCar(Player[p]);
        PlayerController!.SetActive(false);
    }

    // The race car is left as it is: stopped time holds it, and it may still be waiting for the start.
    private void HoldDragRace()
    {
        var controls = PlayerControllerDragRace!;
        if (!IsPaused) (_dragControlsShown, _dragGasPressed) = (controls.ActiveSelf, dragGas!.Require<DrivingButton>().Pressing);
        IsPaused = true;
        controls.SetActive(false);
    }

    private void ResumeDragRace()
    {
        IsPaused = false;
        PlayerControllerDragRace!.SetActive(_dragControlsShown);
        dragGas!.Require<DrivingButton>().Pressing = _dragGasPressed;
    }

    // The controls belong to the player from the hand-over until the level is decided; a car drives unless a spot it
    // has just completed or the outcome holds it.
    private void ResumeParking()
    {
        IsPaused = false;
        PlayerController!.SetActive(StartCamera.handedOver && !Cars.Player.IsDecided);
        FreeUnlessParked(Player[p]);
        if (Prefs.IsOn(Keys.MultiplayerMode)) FreeUnlessParked(carAI[carNo]);
    }

    private static void HoldCar(GameObject car) => car.Require<Rigidbody>().IsKinematic = true;

    private static void FreeUnlessParked(GameObject car)
    {
        var parking = car.GetComponent<ParkingCar>();
        car.Require<Rigidbody>().IsKinematic = parking is not null && parking.HeldByLevel;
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
    public void SideMirrorActivationFn() => Guard.Run(this, static manager => manager.ShowSideMirrors(), nameof(SideMirrorActivationFn));

    // Each press of the camera key lands in one of the two, so the guarded calls take no closure.
    private void ShowSideMirrors()
    {
        rightMirror!.SetActive(true);
        leftMirror!.SetActive(true);
        sun!.Require<Light>().Shadows = LightShadows.None;
    }

    /// <summary>Mirror panels and the car's mirrors off; soft shadows.</summary>
    public void SideMirrorDeActivationFn() => Guard.Run(this, static manager => manager.HideSideMirrors(), nameof(SideMirrorDeActivationFn));

    private void HideSideMirrors()
    {
        rightMirror!.SetActive(false);
        leftMirror!.SetActive(false);
        var (left, right) = CarMirrors();
        left!.SetActive(false);
        right!.SetActive(false);
        sun!.Require<Light>().Shadows = LightShadows.Soft;
    }

    private (GameObject? Left, GameObject? Right) CarMirrors()
    {
        var car = Player[p].Require<Cars.Player>();
        return (car.leftMirror, car.rightMirror);
    }
}
