namespace Corvanta.Platform.Ads;

/// <summary>The steps of the consent service a test can make fail.</summary>
public enum ConsentStep
{
    Update,
    Load,
    Show,
}
