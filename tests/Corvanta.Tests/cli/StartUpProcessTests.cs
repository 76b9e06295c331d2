namespace Corvanta.Tests.Cli;

/// <summary>The game launched as a player launches it: through the start scene and its consent dialog.</summary>
public sealed class StartUpProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void AFirstRunWaitsForTheConsentAnswerThenReachesTheMenuAndLaterRunsAskNoMoreAndCloseTheirCards()
    {
        var script = _data.PathOf("start.txt");
        // The dialog lies over the start button, so the press fails the script.
        File.WriteAllText(script, "4.5 press StartBtn\n");
        var (exitCode, output, _) = ChildProcess.RunGame("--headless", "--seconds", "6", "--data-dir", _data.Root, "--input", script,
            "--print-scene");
        Assert.Equal(1, exitCode);
        Assert.Contains("scene=StartScene", output);
        Assert.False(File.Exists(_data.PathOf("consent.json")));

        File.WriteAllText(script, "1 press DoNotConsent\n4.5 press StartBtn\n");
        (exitCode, output, _) = ChildProcess.RunGame("--headless", "--seconds", "6", "--data-dir", _data.Root, "--input", script,
            "--print-scene");
        Assert.Contains("scene=Menu", output);
        Assert.Contains("Interstitial ad loaded.", File.ReadAllText(_data.PathOf("corvanta.log")));

        // The garage's first drive asks for an interstitial; a run nobody watches closes it once it can be closed.
        File.WriteAllText(script, "4.5 press StartBtn\n6 press GarageButton\n8 press Drive\n");
        (_, output, _) = ChildProcess.RunGame("--headless", "--seconds", "11", "--data-dir", _data.Root, "--input", script,
            "--print-scene");
        Assert.Contains("scene=Menu", output);
        var log = File.ReadAllText(_data.PathOf("corvanta.log"));
        Assert.Contains("Interstitial ad opening.", log);
        Assert.Contains("Interstitial ad closed.", log);
    }

    // A developer start straight into a scene has the start scene's ads manager: the menu's free coins video pays, and
    // since no consent dialog was answered on the way its request is not personalised.
    [Fact]
    public void AStartStraightIntoTheMenuPaysItsFreeCoinsVideoWithoutAskingForConsent()
    {
        var script = _data.PathOf("coins.txt");
        File.WriteAllText(script, "2 press FreeCoinsButton\n");
        var (exitCode, output, _) = ChildProcess.RunGame("--headless", "--seconds", "9", "--data-dir", _data.Root, "--scene", "Menu",
            "--input", script, "--dump-prefs");
        Assert.Equal(0, exitCode);
        Assert.Contains("TotalCoins=200", output.Split('\n').Select(line => line.Trim()));
        Assert.False(File.Exists(_data.PathOf("consent.json")));
        Assert.Contains("Rewarded interstitial ad closed.", File.ReadAllText(_data.PathOf("corvanta.log")));
    }
}
