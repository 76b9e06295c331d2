/*
 * Starts the game as a child process on an empty data folder, headless in the menu scene, and
 * checks that the printed preferences hold the first-start defaults.
 */
namespace Corvanta.Tests.Menu;

public sealed class MenuCommandLineTests
{
    [Fact]
    public void A_first_headless_menu_run_stores_the_first_start_defaults()
    {
        using var data = new TempFolder();
        var (exitCode, output, errors) = ChildProcess.RunGame("--data-dir", data.Root, "--headless", "--scene", "Menu",
            "--seconds", "2", "--dump-prefs", "--print-scene");

        // The child's error text is the failure message, so a crash explains itself here.
        Assert.True(exitCode == 0, errors);
        string[] expected =
        [
            "DragRewardAmount=3", "FirstTimePlay=0", "TryRewardPressed=0", "NextPressed=0", "BodyColor=0", "PlayerRims=0",
            "PlayerSkin=0", "PlayerCamber=0", "PlayerSuspension=0", "PlayerMirror=0", "PlayerNeon=0", "PlayerNoPlate=0",
            "Player=0", "Player_0=1", "UnlockLevels=1", "UnlockSteeringLevels=1", "UnlockMultiplayerLevels=1", "music=1", "Sound=1",
            "Vibration=1", .. Enumerable.Range(1, 10).Select(stage => $"Unlock_Stage{stage}_Levels=1"), "scene=Menu",
        ];
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        // Each expected line must appear whole, but order and extra lines do not matter.
        Assert.All(expected, line => Assert.Contains(line, lines));
    }
}
