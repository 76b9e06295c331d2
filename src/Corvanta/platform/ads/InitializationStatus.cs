namespace Corvanta.Platform.Ads;

/// <summary>Handed to the start-up callback of the ad network.</summary>
public sealed record InitializationStatus(bool Ready);
