namespace Corvanta.Platform.Ads;

public sealed partial class AdsSdk
{
    private string? _nextShowFailure;

    /// <summary>True while a full-screen ad is on screen; the game's input waits until it closes.</summary>
    public bool BlocksInput => Showing is not null;

    /// <summary>Whether the player may close the card on screen now; a rewarded one at any time, giving up its reward.</summary>
    public bool CanClose => Showing is RewardedInterstitialAd
        || (Showing is not null && (Mode == AdsSdkMode.Stepped || Time.UnscaledNow >= ShowingSince + CloseDelay));

    /// <summary>Seconds left on the rewarded card's countdown, or 0.</summary>
    public float CountdownLeft => Showing is RewardedInterstitialAd { RewardGranted: false }
        ? Math.Max(0, ShowingSince + RewardCountdown - Time.UnscaledNow)
        : 0;

    /// <summary>Makes the next show fail with that message instead of opening.</summary>
    public void FailNextShow(string message)
    {
        lock (_gate) _nextShowFailure = message;
    }

    /// <summary>The player closes the card on screen; a rewarded ad closed before its reward grants nothing.</summary>
    public void UserClose()
    {
        if (Showing is not { } ad) return;
        Showing = null;
        Record("UserClose", ad.Kind, ad.UnitId);
        Park("Closed", 0, () =>
        {
            if (PauseAroundFullScreen == PauseSimulation.ResumeBeforeClosed) RunOnMainThread(() => _runtime.SetPaused(false));
            ad.RaiseClosed();
            if (PauseAroundFullScreen == PauseSimulation.ResumeAfterClosed) RunOnMainThread(() => _runtime.SetPaused(false));
        });
    }

    /// <summary>The player taps the ad on screen.</summary>
    public void UserClick()
    {
        if (Showing is not { } ad) return;
        Record("UserClick", ad.Kind, ad.UnitId);
        Park("Clicked", 0, ad.RaiseClicked);
    }

    /// <summary>The rewarded card on screen has been watched to the end: its reward is reported.</summary>
    public void CompleteRewardedView()
    {
        if (Showing is not RewardedInterstitialAd { RewardGranted: false } ad) return;
        ad.RewardGranted = true;
        Park("Reward", 0, ad.RaiseReward);
    }

    /// <summary>Reports the show of an ad that can be shown, or its failure.</summary>
    internal void BeginShowing(FullScreenAd ad)
    {
        string? failure;
        lock (_gate) (failure, _nextShowFailure) = (_nextShowFailure, null);
        failure ??= Showing is null ? null : "Another ad is on screen.";
        if (failure is not null)
        {
            Park("FailedToShow", 0, () => ad.RaiseFailedToShow(new AdError(failure)));
            return;
        }

        Showing = ad;
        ShowingSince = Time.UnscaledNow;
        Park("Opened", 0, () =>
        {
            if (PauseAroundFullScreen != PauseSimulation.None) RunOnMainThread(() => _runtime.SetPaused(true));
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(new AdValue("USD", 12_500));
        });
    }

    private void RunCardTimers(float now)
    {
        if (Showing is RewardedInterstitialAd { RewardGranted: false } rewarded && now >= ShowingSince + RewardCountdown)
        {
            CompleteRewardedView();
        }
        else if (AutoClose && Showing is not null && CanClose && Showing is not RewardedInterstitialAd { RewardGranted: false })
        {
            UserClose();
        }
    }
}
