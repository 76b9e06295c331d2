/*
 * Turns a stored level number into a loaded scene and the controller state that goes with it.
 * Parking modes share one path, which looks up the table row, adds its scene, then copies its
 * rules into fields that the wake and the cars read later. Drag stages go through a delegate table
 * to a second path, which adds the stage's scene and sets up the opponent's body and engine. The
 * wake brings the stored number into the table's range before either path reads it.
 */
using Corvanta.Common;

namespace Corvanta.Levels;

// The table operations: each builds the row of the level being started. Nothing but the wake calls them.
public sealed partial class GameManager
{
    /// <summary>
    /// Indexed by stage - 1, so stage 3 runs entry 2; the order must match the stage scenes. The
    /// controller is passed in because a static field has no instance to capture.
    /// </summary>
    private static readonly Action<GameManager>[] StageSelectors =
    [
        static g => g.Select_Stage1_Level(), static g => g.Select_Stage2_Level(), static g => g.Select_Stage3_Level(),
        static g => g.Select_Stage4_Level(), static g => g.Select_Stage5_Level(), static g => g.Select_Stage6_Level(),
        static g => g.Select_Stage7_Level(), static g => g.Select_Stage8_Level(), static g => g.Select_Stage9_Level(),
        static g => g.Select_Stage10_Level(),
    ];

    /// <summary>Builds challenge level "Levels".</summary>
    public void SelectLevel() => Guard.Run(() => BuildRow(LevelTables.Challenge, Keys.Levels, asynchronous: false), nameof(SelectLevel));

    /// <summary>Builds steering level "SteeringLevels"; its scene loads over the next frames.</summary>
    public void SelectSteeringModeLevel() =>
        Guard.Run(() => BuildRow(LevelTables.Challenge, Keys.SteeringLevels, asynchronous: true), nameof(SelectSteeringModeLevel));

    /// <summary>Builds multiplayer level "MultiPlayerLevels".</summary>
    public void SelectMultiplayerLevel() =>
        Guard.Run(() => BuildRow(LevelTables.Multiplayer, Keys.MultiPlayerLevels, asynchronous: false), nameof(SelectMultiplayerLevel));

    public void Select_Stage1_Level() => SelectStage(1);
    public void Select_Stage2_Level() => SelectStage(2);
    public void Select_Stage3_Level() => SelectStage(3);
    public void Select_Stage4_Level() => SelectStage(4);
    public void Select_Stage5_Level() => SelectStage(5);
    public void Select_Stage6_Level() => SelectStage(6);
    public void Select_Stage7_Level() => SelectStage(7);
    public void Select_Stage8_Level() => SelectStage(8);
    public void Select_Stage9_Level() => SelectStage(9);
    public void Select_Stage10_Level() => SelectStage(10);

    /// <summary>Gives the drag opponent's car its engine values.</summary>
    public void AICarLevelValuesFn(float maxSpeed, float maxEngineTorqueAtRPM, float maxEngineTorque, float minEngineRPM,
        float maxEngineRPM) =>
        SetEngine(AIPlayer, maxSpeed, maxEngineTorqueAtRPM, maxEngineTorque, minEngineRPM, maxEngineRPM);

    private void BuildRow(IReadOnlyList<ParkingRow> table, string levelKey, bool asynchronous)
    {
        // Without a row nothing is loaded and the previous rules stay as they were.
        if (LevelTables.Row(table, Prefs.GetInt(levelKey)) is not { } row) return;
        if (asynchronous) SceneManager.LoadSceneAsync(row.Scene, LoadSceneMode.Additive);
        else SceneManager.LoadScene(row.Scene, LoadSceneMode.Additive);

        // The rules first: a missing scene object must not leave the last level's point count in force.
        parkCounter = row.Points;
        // A row can only raise these flags, so one already set stays set. The multiplayer build
        // reads reverseAI right after this to pick carAI[1] or carAI[0].
        reverseParkingLevel |= row.LastInReverse;
        TwoStep |= row.TwoStep;
        reverseAI |= row.ReverseAI;
        // Null means no group; 0 is a real index.
        if (row.ObjectGroup is { } group) levelObjects[group].SetActive(true);
        greenLightParent!.SetActive(row.LightsShown);
    }

    private void SelectStage(int stage) => Guard.Run(() =>
    {
        // The scene depends on the stage alone, so it loads even when the level number finds no
        // row; only the opponent's setup is then skipped.
        SceneManager.LoadScene(LevelTables.StageScenes[stage - 1], LoadSceneMode.Additive);
        if (LevelTables.Row(LevelTables.Stages[stage - 1], Prefs.GetInt(Keys.StageLevels(stage))) is not { } row) return;
        playerAI[row.Body].SetActive(true);
        AICarLevelValuesFn(row.TopSpeed, row.TorqueRpm, row.Torque, row.IdleRpm, row.MaxRpm);
    }, $"Select_Stage{stage}_Level");
}
