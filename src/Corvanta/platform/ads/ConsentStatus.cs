namespace Corvanta.Platform.Ads;

/// <summary>Where the player stands on consent to ads.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
