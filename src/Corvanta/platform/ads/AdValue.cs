namespace Corvanta.Platform.Ads;

/// <summary>What an ad earned: a currency code and an amount in millionths of its unit.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
