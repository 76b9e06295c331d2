/*
 * Plays levels headless and compares the reverse hint with the parking markers in the scene, not
 * with the flag in the level table. One test does this for every row of three modes; the other
 * follows the hint through gear changes and the end of a single level. Both start from the saved
 * keys that the base class writes, and let the scene run before they look.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

// "Engage REVERSE gear to park!" tells the truth about the spot in play: it shows where only a reverse entry completes
// the spot, and nowhere else.
public sealed class ReverseHintTests : LevelTest
{
    /// <summary>
    /// Steering mode has its own keys but is counted with the challenge table, so those rows are
    /// played twice, once per mode. With 90 challenge and 30 multiplayer rows this makes 210 cases.
    /// </summary>
    public static TheoryData<string, string, int> EveryRow()
    {
        var rows = new TheoryData<string, string, int>();
        foreach (var (mode, key, count) in (ReadOnlySpan<(string, string, int)>)
                 [(Keys.SimpleMode, Keys.Levels, LevelTables.Challenge.Count), (Keys.SteeringMode, Keys.SteeringLevels, LevelTables.Challenge.Count),
                  (Keys.MultiplayerMode, Keys.MultiPlayerLevels, LevelTables.Multiplayer.Count)])
        {
            for (var n = 1; n <= count; n++) rows.Add(mode, key, n);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void The_reverse_hint_shows_exactly_where_the_spot_wants_reverse(string mode, string levelKey, int level)
    {
        StartMode(mode, levelKey, level);
        FinishLoading();
        Step(2);

        // A marker counts as in play only while its collider is enabled.
        var spots = GameObject.FindComponents<BoxCollider>().Select(box => box.GameObject)
            .Where(spot => MarkerNames.IsMarker(spot.Name) && spot.Require<BoxCollider>().Enabled).ToList();
        // With no spot found, wantsReverse would be false and a hidden hint would pass without
        // proving anything.
        Assert.NotEmpty(spots);
        var wantsReverse = spots.Exists(spot => spot.Name == MarkerNames.ReverseFinish);
        Assert.Equal(wantsReverse, Manager.reverseBtn!.ActiveSelf);
    }

    [Fact]
    public void The_hint_goes_in_reverse_gear_and_with_the_level()
    {
        // Challenge level 8 has the reverse hint set in its row, so the hint is there to be
        // hidden.
        StartChallenge(8);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        Assert.True(Manager.reverseBtn!.ActiveSelf);

        var car = Manager.Player[Manager.p].Require<CarController>();
        car.ChangeGear(-1);
        RunSeconds(0.3f);
        Assert.False(Manager.reverseBtn.ActiveSelf);
        car.ChangeGear(1);
        RunSeconds(0.3f);
        Assert.True(Manager.reverseBtn.ActiveSelf);

        // The hint has just been seen showing in a forward gear, so only the outcome can account
        // for its going here.
        Manager.Player[Manager.p].Require<Player>().StartOutcome(won: false);
        Step();
        Assert.False(Manager.reverseBtn.ActiveSelf);
    }
}
