/*
 * Runs the game headless in a child process, picks challenge level 3 through preferences on the
 * command line, and judges the run by its exit code, its printed output and the analytics file in
 * a temporary data folder.
 */
namespace Corvanta.Tests.Levels;

public sealed class GameplayCommandLineTests
{
    [Fact]
    public void A_headless_run_builds_the_chosen_challenge_level_and_records_its_start()
    {
        using var data = new TempFolder();
        var (exitCode, output, errors) = ChildProcess.RunGame("--data-dir", data.Root, "--headless", "--scene", "DriftRaceScene",
            "--set", "SimpleMode=1", "--set", "Levels=3", "--seconds", "3", "--dump-prefs", "--print-scene");

        Assert.True(exitCode == 0, errors);
        Assert.Contains("DragRace=0", output);
        Assert.Contains("StuntMode=0", output);
        Assert.Contains("scene=DriftRaceScene", output);
        var analytics = File.ReadAllText(data.PathOf("analytics.jsonl"));
        // The mode is SimpleMode on the engine channel but ChallengeMode on the sdk channel.
        Assert.Contains("""{"channel":"engine","name":"Level_Start_SimpleMode_3"}""", analytics);
        Assert.Contains("""{"channel":"sdk","name":"Level_Start_ChallengeMode_3"}""", analytics);
        Assert.Contains("""{"channel":"engine","name":"Level_Started3"}""", analytics);
    }
}
