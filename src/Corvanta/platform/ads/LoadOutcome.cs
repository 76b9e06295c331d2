namespace Corvanta.Platform.Ads;

/// <summary>A scripted result of the next load of one kind: an ad, an error, or neither.</summary>
public sealed record LoadOutcome(bool Fills, string? ErrorMessage, float Delay)
{
    /// <summary>An ad, after the delay in seconds.</summary>
    public static LoadOutcome Ok(float delay = 0) => new(true, null, delay);

    /// <summary>An error with that message, after the delay in seconds.</summary>
    public static LoadOutcome Error(string message, float delay = 0) => new(false, message, delay);

    /// <summary>The callback gets neither an ad nor an error.</summary>
    public static LoadOutcome Neither(float delay = 0) => new(false, null, delay);
}
