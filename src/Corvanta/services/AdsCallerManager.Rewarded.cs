using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;

namespace Corvanta.Services;

public sealed partial class AdsCallerManager
{
    /// <summary>Raised inside the transaction that marks a reward earned, so the asking scene pays it in that same
    /// save: a crash between the mark and the payout would lose a reward whose code only the scene knows.</summary>
    public static event Action? RewardEarned;

    /// <summary>The held rewarded ad; a shown one is dropped, so it is never offered twice.</summary>
    internal RewardedInterstitialAd? rewardedInterstitialAd;

    /// <summary>Shows the held rewarded ad. The asking scene hears back through "RewardWacthed": 1 once the reward is
    /// earned, 2 at once (outside the menu) when no ad can be shown; in the menu the player sees
    /// <see cref="VideoNotAvailbleMSG"/> instead.</summary>
    public void RewardedAdShowMultiple()
    {
        if (Prefs.GetInt(AdKeys.LowerDvc) != 0 || !Device.Current.InternetReachable)
        {
            NotAvailable();
            otherAdsShowingBool = false;
            return;
        }

        if (TakeShowableRewarded() is { } ad)
        {
            otherAdsShowingBool = fullScreenAdUp = true;
            ad.Show(_ => OnMain(() =>
            {
                using var reward = Prefs.Transaction();
                Prefs.SetInt(Keys.RewardWacthed, 1);
                if (InMenu) Prefs.SetInt(AdKeys.CashDB, Prefs.GetInt(AdKeys.CashDB) + 500);
                RewardEarned?.Invoke();
                RequestAndLoadRewardedInterstitialAd();
            }));
            return;
        }

        NotAvailable();
        RequestAndLoadRewardedInterstitialAd();
        otherAdsShowingBool = false;
    }

    /// <summary>The menu's variant: reward level 0 earns 500 and level 1 earns 1000 into "CashDB", both reported as 1;
    /// no ad gives 3 in the menu.</summary>
    public void RewardedAdShow_Menu(int Adcounter)
    {
        if (Prefs.GetInt(AdKeys.LowerDvc) != 0)
        {
            MenuNotAvailable();
            otherAdsShowingBool = false;
            return;
        }

        if (Prefs.GetInt(AdKeys.PServicesDB) != 0) return;
        var online = Device.Current.InternetReachable;
        if (online && TakeShowableRewarded() is { } ad)
        {
            var level = Adcounter;
            fullScreenAdUp = true;
            ad.Show(reward => OnMain(() =>
            {
                PrintStatus("Rewarded interstitial granded a reward: " + reward.Amount);
                if (InMenu && level is 0 or 1)
                {
                    using var reward = Prefs.Transaction();
                    Prefs.SetInt(AdKeys.CashDB, Prefs.GetInt(AdKeys.CashDB) + (level == 0 ? 500 : 1000));
                    Prefs.SetInt(Keys.RewardWacthed, 1);
                    RewardEarned?.Invoke();
                }

                // A repeated report of the same reward grants nothing.
                level = 2;
            }));
            return;
        }

        if (online) PrintStatus("Rewarded interstitial ad is not ready yet.");
        MenuNotAvailable();
        RequestAndLoadRewardedInterstitialAd();
        otherAdsShowingBool = false;
    }

    /// <summary>Loads a rewarded ad (gated); the held one stays until a load succeeds.</summary>
    public void RequestAndLoadRewardedInterstitialAd()
    {
        if (!Gate) return;
        RewardedInterstitialAd.Load(_units.RewardedInterstitial, CreateAdRequest(),
            (ad, error) => OnMain(() => OnRewardedLoaded(ad, error)));
    }

    private RewardedInterstitialAd? TakeShowableRewarded()
    {
        var ad = rewardedInterstitialAd;
        rewardedInterstitialAd = null;
        return ad is not null && ad.CanShow() ? ad : null;
    }

    private void NotAvailable()
    {
        if (!InMenu) Prefs.SetInt(Keys.RewardWacthed, 2);
        else VideoNotAvailbleMSG.OrNull()?.SetActive(true);
    }

    private void MenuNotAvailable()
    {
        if (!InMenu) return;
        Prefs.SetInt(Keys.RewardWacthed, 3);
        VideoNotAvailbleMSG.OrNull()?.SetActive(true);
    }

    private void OnRewardedLoaded(RewardedInterstitialAd? ad, AdError? error)
    {
        if (error is not null)
        {
            PrintStatus("Rewarded interstitial ad failed to load with error: " + error.Message);
            return;
        }

        if (ad is null)
        {
            PrintStatus("Rewarded interstitial ad failed to load.");
            return;
        }

        PrintStatus("Rewarded interstitial ad loaded.");
        rewardedInterstitialAd = ad;
        ad.Opened += () => OnMain(() => PrintStatus("Rewarded interstitial ad opening."));
        ad.Closed += () => OnMain(() =>
        {
            PrintStatus("Rewarded interstitial ad closed.");
            otherAdsShowingBool = fullScreenAdUp = false;
            RequestAndLoadRewardedInterstitialAd();
        });
        ad.Impression += () => OnMain(() => PrintStatus("Rewarded interstitial ad recorded an impression."));
        ad.Clicked += () => OnMain(() => PrintStatus("Rewarded interstitial ad recorded a click."));

        // The asking scene is told, rather than left waiting for a reward that cannot come.
        ad.FailedToShow += failure => OnMain(() =>
        {
            PrintStatus("Rewarded interstitial ad failed to show with error: " + failure.Message);
            NotAvailable();
            otherAdsShowingBool = fullScreenAdUp = false;
            RequestAndLoadRewardedInterstitialAd();
        });
        ad.Paid += value => OnMain(() => PrintPaid("Rewarded interstitial ad received a paid event.", value));
    }
}
