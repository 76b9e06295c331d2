using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;

namespace Corvanta.Services;

public sealed partial class AdsCallerManager
{
    /// <summary>An app-open ad is held, can be shown and is younger than <see cref="APPOPEN_TIMEOUT"/>. Its age is
    /// measured in UTC, so a clock change or summer time does not move it.</summary>
    public bool IsAppOpenAdAvailable => appOpenAd is { } ad && ad.CanShow() && _sdk.Clock.GetUtcNow() < appOpenExpireTime;

    /// <summary>Loads a new app-open ad (not gated).</summary>
    public void RequestAndLoadAppOpenAd()
    {
        DestroyAppOpenAd();
        AppOpenAd.Load(_units.AppOpen, ScreenOrientation.LandscapeLeft, CreateAdRequest(),
            (ad, error) => OnMain(() => OnAppOpenLoaded(ad, error)));
    }

    /// <summary>Shows the held app-open ad if it is available, else loads one for a later return.</summary>
    public void ShowAppOpenAd()
    {
        if (isShowingAppOpenAd) return;
        if (IsAppOpenAdAvailable)
        {
            fullScreenAdUp = true;
            appOpenAd!.Show();
        }
        else
        {
            RequestAndLoadAppOpenAd();
        }
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    private void OnAppOpenLoaded(AppOpenAd? ad, AdError? error)
    {
        if (error is not null)
        {
            PrintStatus("App open ad failed to load with error: " + error.Message);
            return;
        }

        if (ad is null)
        {
            PrintStatus("App open ad failed to load.");
            return;
        }

        PrintStatus("App Open ad loaded. Please background the app and return.");
        appOpenAd = ad;
        appOpenExpireTime = _sdk.Clock.GetUtcNow() + APPOPEN_TIMEOUT;
        ad.Opened += () => OnMain(() =>
        {
            PrintStatus("App open ad opened.");
            isShowingAppOpenAd = true;
        });
        ad.Closed += () => OnMain(() =>
        {
            PrintStatus("App open ad closed.");
            isShowingAppOpenAd = fullScreenAdUp = false;
        });
        ad.Impression += () => OnMain(() => PrintStatus("App open ad recorded an impression."));
        ad.Clicked += () => OnMain(() => PrintStatus("App open ad recorded a click."));
        ad.FailedToShow += failure => OnMain(() =>
        {
            PrintStatus("App open ad failed to show with error: " + failure.Message);
            fullScreenAdUp = false;
        });
        ad.Paid += value => OnMain(() => PrintPaid("App open ad received a paid event.", value));
    }
}
