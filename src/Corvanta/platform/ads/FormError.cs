namespace Corvanta.Platform.Ads;

/// <summary>Why a step of the consent service failed.</summary>
public sealed record FormError(int Code, string Message)
{
    public override string ToString() => $"Consent error {Code}: {Message}";
}
