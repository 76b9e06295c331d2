using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Cars;

/// <summary>A slow machine plays the same game as a fast one: the levels end the same way at every frame rate, since
/// the rules that decide them run on the physics step, not on the frame.</summary>
public sealed class FrameRateTests : ParkingTest
{
    private static readonly int[] FrameRates = [15, 24, 30, 60];

    public static TheoryData<int, int> EveryComputerLevelAtEachRate()
    {
        var rows = new TheoryData<int, int>();
        foreach (var fps in FrameRates)
        {
            for (var level = 1; level <= LevelTables.Multiplayer.Count; level++) rows.Add(fps, level);
        }

        return rows;
    }

    public static TheoryData<int> EachRate => [.. FrameRates];

    private GameObject Computer => Manager.carAI[Manager.carNo];

    [Theory]
    [MemberData(nameof(EveryComputerLevelAtEachRate))]
    public void TheComputerCarParksAndWinsInEveryLevel(int fps, int level)
    {
        FrameSeconds = 1f / fps;
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);

        RunUntil(() => Player.IsDecided, maxSeconds: 40);

        Assert.True(Player.gameOver, "the level was not lost");
        Assert.True(Computer.Require<Rigidbody>().IsKinematic, "the computer car is not held in its spot");
        RunUntil(() => Manager.failedPanel!.ActiveSelf, maxSeconds: 4);
    }

    [Theory]
    [MemberData(nameof(EachRate))]
    public void AChallengeLevelDrivenIntoItsSpotIsWon(int fps)
    {
        FrameSeconds = 1f / fps;
        StartChallenge(1);
        WaitForControls();
        ParkIn(NextMarker());

        Assert.True(Player.LevelClear);
        RunUntil(() => Manager.completePanel!.ActiveSelf, maxSeconds: 4);
        Assert.False(Player.gameOver);
    }
}
