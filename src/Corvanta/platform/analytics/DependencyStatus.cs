namespace Corvanta.Platform.Analytics;

/// <summary>Whether the event service can be used on this machine, and if not, why.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
