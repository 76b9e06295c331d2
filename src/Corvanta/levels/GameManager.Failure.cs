using Corvanta.Common;
using Corvanta.Platform.Devices;

namespace Corvanta.Levels;

// A lost level, and after a drag race lost with the player's own car, the upgrade advice and the try-car offer.
public sealed partial class GameManager
{
    private const int FirstLendableCar = 2;
    private const int OfferedCars = 3;

    /// <summary>The level is lost: panel, events, interstitial and, after an own-car drag loss, advice.</summary>
    public void Failed()
    {
        if (!Decide(nameof(Failed))) return;
        Guard.Run(FailLevel, nameof(Failed));
    }

    /// <summary>A suggestion was chosen: the menu opens the garage on the upgrade panel at its next start.</summary>
    public void UpgradeSelected(int upgradePanelValue)
    {
        using var choice = Prefs.Transaction();
        Prefs.SetInt(Keys.CarUpgrade, 1);
        if (upgradePanelValue == 1) Prefs.SetInt(Keys.TireTut, 1);
    }

    private void FailLevel()
    {
        using var outcome = Prefs.Transaction();
        var dragRace = Prefs.GetInt(Keys.DragRace) != 0;
        if (dragRace)
        {
            PlayerControllerDragRace!.SetActive(false);
            failedPanelDragRace!.SetActive(true);
        }
        else
        {
            failedPanel!.SetActive(true);
            PlayerController!.SetActive(false);
        }

        if (Prefs.IsOn(Keys.SimpleMode))
        {
            var n = Prefs.GetInt(Keys.Levels);
            LevelAnalytics.Engine($"Level_Failed_SimpleMode_{n}");
            LevelAnalytics.Sink($"Level_Failed_ChallengeMode_{n}");
        }
        else if (Prefs.IsOn(Keys.SteeringMode))
        {
            LevelAnalytics.Both($"Level_Failed_SteeringMode_{Prefs.GetInt(Keys.SteeringLevels)}");
        }
        else if (Prefs.IsOn(Keys.MultiplayerMode))
        {
            LevelAnalytics.Both($"Level_Failed_MultiplayerMode_{Prefs.GetInt(Keys.MultiPlayerLevels)}");
        }

        if (ActiveStage() is var stage and > 0)
        {
            LevelAnalytics.Both($"Level_Failed_Stage{stage}_{Prefs.GetInt(Keys.StageLevels(stage))}");
        }

        LevelAds.ShowInterstitial();
        if (Prefs.GetInt(Keys.DragRace) != 1 || Prefs.GetInt(Keys.TryRewardPressed) != 0) return;
        failedCounter++;
        ShowSuggestion(NextSuggestion());
        OfferCarsToTry();
    }

    /// <summary>The suggestion the ladder keys call for, marking a newly offered step as offered.</summary>
    private static int NextSuggestion()
    {
        var ladder = Keys.UpgradeLadder;
        if (Prefs.GetInt(ladder[0]) == 0) return Offer(0);
        for (var step = 1; step <= 5; step++)
        {
            if (Prefs.GetInt(ladder[step]) != 0) continue;

            // The step before was offered and the garage has not marked it done yet: offer it again.
            return Prefs.GetInt(ladder[step - 1]) == 1 ? step - 1 : Offer(step);
        }

        return Prefs.GetInt(ladder[5]) == 1 ? 5 : Offer(6);

        static int Offer(int step)
        {
            Prefs.SetInt(Keys.UpgradeLadder[step], 1);
            return step;
        }
    }

    private void ShowSuggestion(int suggestion)
    {
        failedCounter = 0;
        upgradePanel!.SetActive(true);
        upgradePanel.Transform.GetChild(0).GetChild(0).GetChild(suggestion).GameObject.SetActive(true);
    }

    // Every second suggestion, while online, offers the first three cars the player does not own for one race.
    private void OfferCarsToTry()
    {
        if (!Device.Current.InternetReachable || Prefs.GetInt(Keys.RewardPanelStatus) != 1)
        {
            Prefs.SetInt(Keys.RewardPanelStatus, 1);
            return;
        }

        var offered = 0;
        for (var car = FirstLendableCar; car < GarageSlot.Count && offered < OfferedCars; car++)
        {
            if (Prefs.GetInt(Keys.CarOwned(car)) == 1) continue;
            tryCar[car].SetActive(true);
            carTryPanel!.SetActive(true);
            offered++;
        }

        Prefs.SetInt(Keys.RewardPanelStatus, 0);
    }
}
