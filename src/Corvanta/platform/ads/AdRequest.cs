namespace Corvanta.Platform.Ads;

/// <summary>What a load asks the network for: targeting keywords and named text extras. Immutable.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords, IReadOnlyDictionary<string, string> Extras)
{
    public override string ToString() =>
        $"keywords [{string.Join(", ", Keywords)}], extras [{string.Join(", ", Extras.Select(e => $"{e.Key}={e.Value}"))}]";
}
