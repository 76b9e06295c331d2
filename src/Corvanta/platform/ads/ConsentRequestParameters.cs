namespace Corvanta.Platform.Ads;

/// <summary>What a consent update says about the player.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);
