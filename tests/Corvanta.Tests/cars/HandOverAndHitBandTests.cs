/*
 * Checks two lookups against tables of expected values: the hand-over delay for a level, and the
 * hit band of the level being played. The delay tests pass the level straight to HandOverLadder,
 * which keeps one ladder for challenge and steering and another for multiplayer. The band tests
 * first write a mode flag and a level key to Prefs and then ask HitBands, because the band is read
 * from stored state.
 */
using Corvanta.Cars;
using Corvanta.Common;

namespace Corvanta.Tests.Cars;

public sealed class HandOverAndHitBandTests : EngineTest
{
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(12, 1.25f)]
    [InlineData(45, 1.1f)]
    [InlineData(63, 3.35f)]
    [InlineData(80, 1.8f)]
    [InlineData(81, 3.0f)]
    [InlineData(85, 3.0f)]
    [InlineData(0, 3.0f)]
    [InlineData(-4, 3.0f)]
    public void ChallengeAndSteeringLadder(int level, float delay) =>
        Assert.Equal(delay, HandOverLadder.ForChallengeOrSteering(level));

    /// <summary>
    /// Unlike the other ladder, which answers 3.0 for 0, this one answers null at 0 and at 31, so a
    /// caller must handle a missing delay.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 3.2f)]
    [InlineData(3, 1.3f)]
    [InlineData(12, 2.4f)]
    [InlineData(30, 2.4f)]
    [InlineData(31, null)]
    [InlineData(0, null)]
    public void MultiplayerLadderDiffersAtTwoThreeAndTwelve(int level, float? delay) =>
        Assert.Equal(delay, HandOverLadder.ForMultiplayer(level));

    [Fact]
    public void TheLaddersAgreeEverywhereElse()
    {
        // The range ends at 30 because multiplayer has no delay at 31, and a null there would
        // count as one more difference.
        var differing = Enumerable.Range(1, 30)
            .Where(level => HandOverLadder.ForMultiplayer(level) != HandOverLadder.ForChallengeOrSteering(level));
        Assert.Equal([2, 3, 12], differing);
    }

    [Theory]
    [InlineData(Keys.SimpleMode, Keys.Levels, 5, HitBand.Protected)]
    [InlineData(Keys.SimpleMode, Keys.Levels, 20, HitBand.Protected)]
    [InlineData(Keys.SimpleMode, Keys.Levels, 21, HitBand.Failing)]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, 19, HitBand.Protected)]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, 25, HitBand.Failing)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 9, HitBand.Protected)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 10, HitBand.Protected)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 11, HitBand.Failing)]
    public void EachModeReadsItsOwnLevelKey(string mode, string levelKey, int level, HitBand band)
    {
        Prefs.SetInt(mode, 1);
        Prefs.SetInt(levelKey, level);
        // For the other two modes this puts 99 in the challenge key, so a lookup of the wrong key
        // sees 99 where, say, 19 is meant.
        Prefs.SetInt(Keys.Levels, levelKey == Keys.Levels ? level : 99);
        Assert.Equal(band, HitBands.Current());
    }

    [Fact]
    public void NoModeFlagMeansNoBand()
    {
        // A level is stored without a mode flag, so a level number alone must not be enough to
        // give a band.
        Prefs.SetInt(Keys.Levels, 30);
        Assert.Equal(HitBand.None, HitBands.Current());
    }
}
