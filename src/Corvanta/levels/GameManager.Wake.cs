using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Devices;

namespace Corvanta.Levels;

// Building the level the menu chose: the wake reads the hand-off keys, the start applies the settings.
public sealed partial class GameManager
{
    private const string LevelNoText = "LEVEL NO: ";

    protected override void Awake()
    {
        // A restart from the pause panel arrives with time stopped; the new level must run.
        Time.TimeScale = 1;
        Instance = this;
        Time.TargetFrameRate = 30;
        Time.VerticalSync = false;
        Guard.Run(WakeSequence, "the level build");
    }

    protected override void Start() => Guard.Run(StartSequence, "the level start");

    private void WakeSequence()
    {
        var parkingRows = Math.Min(LevelTables.Challenge.Count, levelTransformSM.Length);
        if (Prefs.IsOn(Keys.SimpleMode))
        {
            KeepLevelInTable(Keys.Levels, parkingRows);
            BuildChallengeLevel();
        }
        else if (Prefs.IsOn(Keys.SteeringMode))
        {
            KeepLevelInTable(Keys.SteeringLevels, parkingRows);
            BuildSteeringLevel();
        }
        else if (Prefs.IsOn(Keys.MultiplayerMode))
        {
            KeepLevelInTable(Keys.MultiPlayerLevels, Math.Min(LevelTables.Multiplayer.Count,
                Math.Min(multiPlayerLevelTransform.Length, Math.Min(ailevelTransform.Length, multiplayerAWaypoints.Length))));
            BuildMultiplayerLevel();
        }

        // The menu zeroes the parking flags for a drag stage, so at most one of the two chains builds.
        if (ActiveStage() is var stage and > 0)
        {
            KeepLevelInTable(Keys.StageLevels(stage), LevelTables.Stages[stage - 1].Count);
            BuildDragStage(stage);
        }
    }

    // A stored number outside its table (an old or edited store) would build an empty ground that cannot be won: the
    // mode's first level is played instead, and stored, so that NEXT goes on from there.
    private static void KeepLevelInTable(string levelKey, int rows)
    {
        var n = Prefs.GetInt(levelKey);
        if (n >= 1 && n <= rows) return;
        Log.Warning($"\"{levelKey}\" {n} names no level of the {rows}; level 1 is played.");
        Prefs.SetInt(levelKey, 1);
    }

    private void BuildChallengeLevel()
    {
        var n = Prefs.GetInt(Keys.Levels);
        ShowPlayerCar();
        parkingEssentials!.SetActive(true);
        playerAIParent!.SetActive(false);
        Prefs.SetInt(Keys.StuntMode, 0);
        Place(Player[p], levelTransformSM[n - 1]);
        ParkingStuntParts!.SetActive(true);
        SelectLevel();
        ShowLevelNumber(0, n);
        LevelAnalytics.Engine($"Level_Start_SimpleMode_{n}");
        LevelAnalytics.Sink($"Level_Start_ChallengeMode_{n}");
        Prefs.SetInt(Keys.DragRace, 0);
    }

    private void BuildSteeringLevel()
    {
        var n = Prefs.GetInt(Keys.SteeringLevels);
        ShowPlayerCar();
        parkingEssentials!.SetActive(true);
        Place(Player[p], levelTransformSM[n - 1]);
        SelectSteeringModeLevel();
        Prefs.SetInt(Keys.StuntMode, 0);
        ShowLevelNumber(0, n);
        playerAIParent!.SetActive(false);
        steeringTutorial!.SetActive(n <= 3);
        LevelAnalytics.Both($"Level_Start_SteeringMode_{n}");
        Prefs.SetInt(Keys.DragRace, 0);
    }

    private void BuildMultiplayerLevel()
    {
        var n = Prefs.GetInt(Keys.MultiPlayerLevels);
        ShowPlayerCar();
        parkingEssentials!.SetActive(true);
        Place(Player[p], multiPlayerLevelTransform[n - 1]);
        SelectMultiplayerLevel();
        Prefs.SetInt(Keys.StuntMode, 0);
        ShowLevelNumber(0, n);
        playerAIParent!.SetActive(false);
        carNo = reverseAI ? 1 : 0;
        var computerCar = carAI[carNo];
        computerCar.SetActive(true);
        Place(computerCar, ailevelTransform[n - 1]);
        var route = multiplayerAWaypoints[n - 1].Transform;
        computerCar.Require<TrafficAIRealistic>().wayPoints = [.. route.Children];
        LevelAnalytics.Both($"Level_Start_MultiplayerMode_{n}");
        Prefs.SetInt(Keys.DragRace, 0);
    }

    private void BuildDragStage(int stage)
    {
        var n = Prefs.GetInt(Keys.StageLevels(stage));
        Prefs.SetInt(Keys.SimpleMode, 0);
        Prefs.SetInt(Keys.SteeringMode, 0);
        Prefs.SetInt(Keys.MultiplayerMode, 0);
        DragRaceEssentials!.SetActive(true);
        ShowStageSky(stage);
        ShowPlayerCar(parking: false);
        PrepareRaceCar(Player[p]);
        Place(Player[p], levelTransform[stage - 1]);
        StageSelectors[stage - 1](this);
        ShowLevelNumber(1, n);
        LevelAnalytics.Both($"Level_Start_Stage{stage}_{n}");
        Prefs.SetInt(Keys.DragRace, 1);
        UseTouchArrows();
        raceFinger!.SetActive(Prefs.GetInt(Keys.UnlockStageLevels(stage)) < 6);
    }

    private void StartSequence()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Guard.Run(ControlOnStart);
        Guard.Run(MusicManage);
        Guard.Run(SoundManage);
        Guard.Run(SoundVibration);
        Guard.Run(ShowFrontCameraSwitch);
        LevelAnalytics.Engine($"Level_Started{Prefs.GetInt(Keys.Levels)}");
        once = false;
        rToggle = lToggle = true;
        noCameraBool = nosBool = false;
        gearValue = 1;
        CoinAmountCalculator();
        if (Prefs.GetInt(Keys.DragRace) == 0) Invoke(nameof(ForcedSpeed), 2);
        nosBtn!.SetActive(NitrousParts.Owned(GarageSlot.Current));
        FingerTut();
        LevelAds.HideBanner_2();
    }

    // The stored car number, falling back to car 0 (with a log line) when it names no car. A parking level frees the
    // car at once; in a drag stage the race holds it until the start.
    private void ShowPlayerCar(bool parking = true)
    {
        p = GarageSlot.StoredCar();
        Player[p].SetActive(true);
        if (parking) ReleaseConstraints(Player[p]);
    }

    private void ShowLevelNumber(int text, int n) => SetText(currentLevel[text], LevelNoText + n);

    /// <summary>The first drag stage whose flag is 1, or 0 outside the drag stages.</summary>
    internal static int ActiveStage()
    {
        for (var stage = 1; stage <= LevelTables.StageScenes.Count; stage++)
        {
            if (Prefs.IsOn(Keys.Stage(stage))) return stage;
        }

        return 0;
    }
}
