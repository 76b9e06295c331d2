namespace Corvanta.Platform.Ads;

/// <summary>A full-screen ad that grants a reward when watched to the end of its countdown.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private Action<Reward>? _onReward;

    private RewardedInterstitialAd(AdsSdk sdk, string unitId) : base(sdk, AdKind.RewardedInterstitial, unitId) { }

    /// <summary>True once this showing has granted its reward.</summary>
    public bool RewardGranted { get; internal set; }

    /// <summary>Loads an ad; the callback comes on the network's thread.</summary>
    public static void Load(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> callback)
    {
        var sdk = AdsSdk.Current;
        LoadCore(sdk, AdKind.RewardedInterstitial, unitId, request, null, () => new RewardedInterstitialAd(sdk, unitId), callback);
    }

    /// <summary>Shows the ad; the reward callback comes on the network's thread if the player watches it all.</summary>
    public void Show(Action<Reward> onReward)
    {
        if (CanShow()) _onReward = onReward;
        ShowCore();
    }

    internal void RaiseReward() => Sdk.Raise("Reward", Kind, () => _onReward?.Invoke(new Reward("coins", 1)));
}
