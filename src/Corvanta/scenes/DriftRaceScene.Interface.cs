using Corvanta.Levels;

namespace Corvanta.Scenes;

// The interface of the gameplay scene: driving controls, texts, hints and the panels of a level's end.
public static partial class DriftRaceScene
{
    private static void BuildInterface(GameManager manager)
    {
        var hud = new GameObject("Interface");
        BuildParkingHud(manager, hud);
        BuildDragHud(manager, hud);
        BuildPanels(manager, hud);
        BuildSettings(manager, hud);
        manager.CoinAmountTxt = [Label(hud, "CoinsText"), Label(manager.completePanel!, "CoinsText")];
    }

    private static void BuildParkingHud(GameManager manager, GameObject hud)
    {
        var controls = hud.AddChild("PlayerController");
        manager.PlayerController = controls;
        manager.gas = controls.AddChild("Gas");
        manager.nosBtn = controls.AddChild("NitrousButton", active: false);
        manager.nosBtn.AddChild("Gauge");

        var parking = hud.AddChild("ParkingInterface");
        manager.currentLevel = [Label(parking, "LevelNumber"), null!];
        manager.reverseBtn = parking.AddChild("ReverseHint", active: false);
        manager.greenLightParent = parking.AddChild("ProgressLights", active: false);
        manager.GreenLight = Hidden(manager.greenLightParent, "Light", 3);
        manager.parkImage = parking.AddChild("ParkedImage", active: false);
        manager.f1 = parking.AddChild("FingerHint1", active: false);
        manager.f2 = parking.AddChild("FingerHint2", active: false);
        manager.steeringTutorial = parking.AddChild("SteeringTutorial", active: false);
        manager.gameplayTutorial = parking.AddChild("GameplayTutorial", active: false);
        manager.speed1X = parking.AddChild("Speed1X", active: false);
        manager.speed2X = parking.AddChild("Speed2X", active: false);
        manager.speed3X = parking.AddChild("Speed3X", active: false);
        manager.speedIndicator = parking.AddChild("SpeedNotice", active: false);
        manager.leftMirror = parking.AddChild("LeftMirror", active: false);
        manager.rightMirror = parking.AddChild("RightMirror", active: false);
        manager.frontCamera = parking.AddChild("FrontView", active: false);
        manager.backCamera = parking.AddChild("BackView", active: false);
        manager.hitWarningSign = parking.AddChild("HitWarning", active: false);
    }

    private static void BuildDragHud(GameManager manager, GameObject hud)
    {
        var controls = hud.AddChild("PlayerControllerDragRace");
        manager.PlayerControllerDragRace = controls;
        manager.dragGas = controls.AddChild("DragGas");
        var drag = hud.AddChild("DragInterface");
        manager.currentLevel[1] = Label(drag, "LevelNumber");
        manager.raceFinger = drag.AddChild("RaceFinger", active: false);
    }

    private static void BuildPanels(GameManager manager, GameObject hud)
    {
        manager.pausePanel = hud.AddChild("PausePanel", active: false);
        manager.pausePanelDragRace = hud.AddChild("PausePanelDragRace", active: false);
        manager.completePanel = hud.AddChild("CompletePanel", active: false);
        manager.completePanelDragRace = hud.AddChild("CompletePanelDragRace", active: false);
        manager.dragRaceUnlocked = hud.AddChild("DragRaceUnlocked", active: false);
        manager.failedPanel = hud.AddChild("FailedPanel", active: false);
        manager.failedPanelDragRace = hud.AddChild("FailedPanelDragRace", active: false);
        manager.settingPanel = hud.AddChild("SettingPanel", active: false);
        manager.rewardNotAvailablePanel = hud.AddChild("RewardNotAvailable", active: false);
        manager.noInternetPanel = hud.AddChild("NoInternet", active: false);

        manager.upgradePanel = hud.AddChild("UpgradePanel", active: false);
        var suggestions = manager.upgradePanel.AddChild("Card").AddChild("Suggestions");
        Hidden(suggestions, "Suggestion", 7);

        manager.carTryPanel = hud.AddChild("CarTryPanel", active: false);
        manager.tryCar = Hidden(manager.carTryPanel, "TryCar", CarCount);
    }

    private static void BuildSettings(GameManager manager, GameObject hud)
    {
        var settings = manager.settingPanel!;
        manager.musicOn = settings.AddChild("MusicOn");
        manager.musicOff = settings.AddChild("MusicOff");
        manager.soundOn = settings.AddChild("SoundOn");
        manager.soundOff = settings.AddChild("SoundOff");
        manager.frontCameraOn = settings.AddChild("FrontCameraOn");
        manager.frontCameraOff = settings.AddChild("FrontCameraOff");
        manager.vibrationOn = settings.AddChild("VibrationOn");
        manager.vibrationOff = settings.AddChild("VibrationOff");
        var audio = hud.AddChild("Audio");
        manager.music = audio.AddChild("Music").AddComponent<StandInAudio>();
        manager.source = audio.AddChild("Effects").AddComponent<StandInAudio>();
    }

    private static StandInText Label(GameObject parent, string name) => parent.AddChild(name).AddComponent<StandInText>();
}
