/*
 * Loses levels on purpose through Manager.Failed() and checks what the player then sees and what
 * is kept for the next loss. A test usually writes Prefs, starts a stage or level, fails it, and
 * reads the panels back from Manager. The upgrade ladder and the car offer live in Prefs and the
 * loss count in the static GameManager.failedCounter, so a second loss within a test builds on
 * what the first one stored. The remaining tests cover the failure events and the hand-over to the
 * garage once a suggestion is chosen.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Devices;

namespace Corvanta.Tests.Levels;

public sealed class LevelFailureTests : LevelTest
{
    /// <summary>
    /// Child order matters: position n in this list is the suggestion for step n of
    /// Keys.UpgradeLadder, which the ladder test relies on.
    /// </summary>
    private List<GameObject> Suggestions => [.. Manager.upgradePanel!.Transform.GetChild(0).GetChild(0).Children.Select(t => t.GameObject)];

    /// <summary>
    /// Assert.Single makes reading this a check as well: it fails when no suggestion shows and when
    /// two show at once.
    /// </summary>
    private int ShownSuggestion => Assert.Single(Suggestions.Select((s, i) => (s, i)), each => each.s.ActiveSelf).i;

    /// <summary>
    /// Positions in Manager.tryCar line up with the numbers given to Keys.CarOwned: with car 4
    /// owned, the offer reads 2, 3, 5.
    /// </summary>
    private List<int> OfferedCars => [.. Manager.tryCar.Select((entry, i) => (entry, i)).Where(each => each.entry.ActiveSelf).Select(each => each.i)];

    private void LoseDragRace(params (string Key, int Value)[] keys)
    {
        StartStage(2, 4, keys);
        Manager.Failed();
    }

    // Ladder keys for steps 0 to 6, the suggestion that shows, and the keys after it.
    [Theory]
    [InlineData("0000000", 0, "1000000")]
    [InlineData("1000000", 0, "1000000")]
    [InlineData("2000000", 1, "2100000")]
    [InlineData("2020000", 1, "2120000")]
    [InlineData("2100000", 1, "2100000")]
    [InlineData("2222100", 4, "2222100")]
    [InlineData("2222210", 5, "2222210")]
    [InlineData("2222220", 6, "2222221")]
    [InlineData("2222221", 6, "2222221")]
    public void A_lost_drag_race_shows_the_next_suggestion_of_the_ladder(string before, int suggestion, string after)
    {
        // Each character is one step's stored value. The suggestion shown is the first step still
        // below 2, and a 0 there becomes 1: "2020000" shows step 1 and leaves "2120000". The last
        // step keeps showing once it holds 1.
        for (var step = 0; step < 7; step++) Prefs.SetInt(Keys.UpgradeLadder[step], before[step] - '0');
        LoseDragRace();

        Assert.True(Manager.upgradePanel!.ActiveSelf);
        Assert.Equal(suggestion, ShownSuggestion);
        Assert.Equal(after, string.Concat(Keys.UpgradeLadder.Select(key => Prefs.GetInt(key))));
        Assert.Equal(0, GameManager.failedCounter);
        Assert.True(Manager.failedPanelDragRace!.ActiveSelf);
        Assert.False(Manager.PlayerControllerDragRace!.ActiveSelf || Manager.failedPanel!.ActiveSelf);
    }

    [Fact]
    public void Every_second_suggestion_offers_three_cars_to_try_while_online()
    {
        // Owning car 4 puts a gap in the expected offer, which shows that owned cars are passed
        // over. RewardPanelStatus alternates: the first loss sets it to 1, the second spends it on
        // the offer and returns it to 0, the third sets it again.
        Prefs.SetInt(Keys.CarOwned(4), 1);
        LoseDragRace();
        Assert.Equal(1, Prefs.GetInt(Keys.RewardPanelStatus));
        Assert.False(Manager.carTryPanel!.ActiveSelf);
        Assert.Empty(OfferedCars);

        LoseDragRace();
        Assert.Equal(0, ShownSuggestion);
        Assert.True(Manager.carTryPanel!.ActiveSelf);
        Assert.Equal([2, 3, 5], OfferedCars);
        Assert.Equal(0, Prefs.GetInt(Keys.RewardPanelStatus));

        LoseDragRace();
        Assert.Empty(OfferedCars);
        Assert.Equal(1, Prefs.GetInt(Keys.RewardPanelStatus));
    }

    [Fact]
    public void A_suggestion_that_cannot_show_is_offered_again_at_the_next_loss()
    {
        StartStage(2, 4);
        // Without the panel, Failed hits an exception partway. The ladder step is already stored
        // as 1 by then, but RewardPanelStatus is not written, and since 1 is still below 2 the
        // next loss shows step 0 again.
        Manager.upgradePanel = null;
        Manager.Failed();
        ExpectError("Exception in Failed");
        Assert.True(Manager.failedPanelDragRace!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(Keys.UpgradeLadder[0]));
        Assert.False(Prefs.HasKey(Keys.RewardPanelStatus));

        LoseDragRace();
        Assert.Equal(0, ShownSuggestion);
        Assert.Equal(0, GameManager.failedCounter);
    }

    [Fact]
    public void Offline_no_car_is_offered()
    {
        Device.Current.InternetReachable = false;
        // A status of 1 means the offer is due at this loss. Offline it is withheld and the 1
        // stays, so the offer is still due later.
        LoseDragRace((Keys.RewardPanelStatus, 1));

        Assert.False(Manager.carTryPanel!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(Keys.RewardPanelStatus));
    }

    [Fact]
    public void With_every_car_owned_the_offer_stays_hidden_but_still_counts()
    {
        // Cars 2 to 27 are marked as owned, which leaves none to offer. Unlike the offline case,
        // the due offer is used up here and the status drops to 0.
        for (var car = 2; car < 28; car++) Prefs.SetInt(Keys.CarOwned(car), 1);
        LoseDragRace((Keys.RewardPanelStatus, 1));

        Assert.False(Manager.carTryPanel!.ActiveSelf);
        Assert.Empty(OfferedCars);
        Assert.Equal(0, Prefs.GetInt(Keys.RewardPanelStatus));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_parking_level_or_a_race_with_a_lent_car_gives_no_advice(bool lentCarRace)
    {
        // Starting from 1 tells an untouched counter from a reset one, because a loss that gives
        // advice leaves it at 0.
        GameManager.failedCounter = 1;
        if (lentCarRace) LoseDragRace((Keys.TryRewardPressed, 1));
        else
        {
            StartChallenge(7);
            Manager.Failed();
        }

        Assert.Equal(lentCarRace, Manager.failedPanelDragRace!.ActiveSelf);
        Assert.Equal(!lentCarRace, Manager.failedPanel!.ActiveSelf);
        Assert.False(Manager.upgradePanel!.ActiveSelf);
        Assert.All(Keys.UpgradeLadder, key => Assert.False(Prefs.HasKey(key)));
        Assert.False(Prefs.HasKey(Keys.RewardPanelStatus));
        Assert.Equal(1, GameManager.failedCounter);
    }

    [Theory]
    [InlineData("SimpleMode", "Levels", 7, "Level_Failed_SimpleMode_7", "Level_Failed_ChallengeMode_7")]
    [InlineData("SteeringMode", "SteeringLevels", 7, "Level_Failed_SteeringMode_7", "Level_Failed_SteeringMode_7")]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", 9, "Level_Failed_MultiplayerMode_9", "Level_Failed_MultiplayerMode_9")]
    [InlineData("Stage3", "Stage3_Levels", 4, "Level_Failed_Stage3_4", "Level_Failed_Stage3_4")]
    public void A_failure_is_reported_on_both_channels(string flag, string levelKey, int level, string engineEvent, string sinkEvent)
    {
        StartMode(flag, levelKey, level);
        Manager.Failed();
        // The failure has to be the last event on each channel. The names differ in simple mode,
        // which the sink reports as ChallengeMode.
        Assert.Equal(engineEvent, EngineEvents[^1]);
        Assert.Equal(sinkEvent, SinkEvents[^1]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 0)]
    public void Choosing_a_suggestion_sends_the_player_to_the_garage_upgrades(int value, int tyreHint)
    {
        StartChallenge(1);
        Manager.UpgradeSelected(value);
        Assert.Equal((1, tyreHint), (Prefs.GetInt(Keys.CarUpgrade), Prefs.GetInt(Keys.TireTut)));
    }

    [Fact]
    public void The_tyre_suggestion_leaves_the_garage_its_tyre_hint()
    {
        // A 2 in step 0 moves the ladder on to suggestion 1, so the button pressed below belongs
        // to that suggestion.
        Prefs.SetInt(Keys.UpgradeLadder[0], 2);
        LoseDragRace();
        Assert.Equal(1, ShownSuggestion);

        Press("UpgradeButton");
        Assert.Equal((1, 0), (Prefs.GetInt(Keys.CarUpgrade), Prefs.GetInt(Keys.TireTut)));
    }
}
