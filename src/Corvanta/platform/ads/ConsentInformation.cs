namespace Corvanta.Platform.Ads;

/// <summary>The consent service's view of the player, kept between runs.</summary>
public static class ConsentInformation
{
    /// <summary>Where the player stands, as the last update found.</summary>
    public static ConsentStatus ConsentStatus => ConsentService.Current.Status;

    /// <summary>True when ads may be personalised: consent is not needed, or the player gave it for personalised ads.</summary>
    public static bool CanPersonaliseAds => ConsentService.Current.CanPersonalise;

    /// <summary>Refreshes what the service knows; the callback gets an error or null, on the main thread.</summary>
    public static void Update(ConsentRequestParameters parameters, Action<FormError?> callback)
    {
        var service = ConsentService.Current;
        service.Record($"Update underAge={parameters.TagForUnderAgeOfConsent}");
        var error = service.TakeError(ConsentStep.Update);
        if (error is null) service.Refresh();
        service.Deliver(() => callback(error));
    }

    /// <summary>Whether a consent form can be loaded.</summary>
    public static bool IsConsentFormAvailable() => ConsentService.Current.FormAvailable;

    /// <summary>Forgets the player's answer.</summary>
    public static void Reset() => ConsentService.Current.Reset();
}
