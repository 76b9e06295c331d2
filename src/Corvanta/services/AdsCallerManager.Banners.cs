using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;

namespace Corvanta.Services;

public sealed partial class AdsCallerManager
{
    /// <summary>State of the bottom, rectangle and small banner: 0 nothing asked for or the last load failed, 1 a view
    /// waits for its first load, 2 the first load came and the banner was hidden.</summary>
    public static int BannerAdCounter, BannerAdCounter_2, SmallBannerAdCounter_3;

    internal BannerView? bannerView, RectangleBanner, SmallBanner;

    /// <summary>Failed loads of the bottom, rectangle and small banner in this run.</summary>
    internal int Bannercounter_1, Bannercounter_2, Bannercounter_3;

    private static bool RoomForRectangle => Screen.Width >= 800 && Screen.Height >= 480;

    /// <summary>Creates and loads the bottom banner (gated); it stays hidden until shown.</summary>
    public void InitBanner()
    {
        if (!Gate) return;
        BannerAdCounter = 1;
        bannerView?.Destroy();
        bannerView = CreateBanner(_units.Banner, AdSize.Banner, AdPosition.Bottom, view =>
        {
            PrintStatus("Banner ad loaded.");
            if (BannerAdCounter != 1) return;
            view.Hide();
            BannerAdCounter = 2;
        }, error =>
        {
            PrintStatus("Banner ad failed to load with error: " + error.Message);
            BannerAdCounter = 0;
            if (++Bannercounter_1 <= 2) InitBanner();
        });
    }

    public void ShowBanner()
    {
        if (Gate) bannerView?.Show();
    }

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Creates and loads the medium-rectangle banner (gated; only on a screen of at least 800 x 480).</summary>
    public void RequestBanner_2()
    {
        if (!Gate || !Use2ndBannerBool) return;
        BannerAdCounter_2 = 1;
        if (!RoomForRectangle) return;
        RectangleBanner?.Destroy();
        RectangleBanner = CreateBanner(_units.RectangleBanner, AdSize.MediumRectangle, AdPosition.BottomLeft, view =>
        {
            if (BannerAdCounter_2 != 1) return;
            if (Use2ndBannerBool) view.Hide();
            BannerAdCounter_2 = 2;
        }, _ =>
        {
            BannerAdCounter_2 = 0;
            if (++Bannercounter_2 <= 2) RequestBanner_2();
        });
    }

    public void ShowBanner_2()
    {
        if (Gate && Use2ndBannerBool && RoomForRectangle) RectangleBanner?.Show();
    }

    public void HideBanner_2()
    {
        if (Use2ndBannerBool) RectangleBanner?.Hide();
    }

    /// <summary>Creates and loads the small top banner (gated); a failed load is not retried.</summary>
    public void InitSamllBanner()
    {
        if (!Gate) return;
        SmallBannerAdCounter_3 = 1;
        SmallBanner?.Destroy();
        SmallBanner = CreateBanner(_units.SmallBanner, AdSize.Banner, AdPosition.Top, view =>
        {
            if (SmallBannerAdCounter_3 != 1) return;
            if (UseBanner) view.Hide();
            SmallBannerAdCounter_3 = 2;
        }, _ =>
        {
            SmallBannerAdCounter_3 = 0;
            Bannercounter_3++;
        });
    }

    public void ShowSmallBanner()
    {
        if (Gate) SmallBanner?.Show();
    }

    public void HideSamllBanner() => SmallBanner?.Hide();

    private BannerView CreateBanner(string unitId, AdSize size, AdPosition position, Action<BannerView> loaded,
        Action<AdError> failed)
    {
        var view = new BannerView(unitId, size, position);
        view.Loaded += () => OnMain(() => loaded(view));
        view.LoadFailed += error => OnMain(() => failed(error));

        // Taps and revenue of banners need no answer.
        view.Impression += static () => { };
        view.Clicked += static () => { };
        view.Opened += static () => { };
        view.Closed += static () => { };
        view.Paid += static _ => { };
        view.LoadAd(CreateAdRequest());
        return view;
    }
}
