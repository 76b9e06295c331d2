namespace Corvanta.Platform.Ads;

/// <summary>Builds an <see cref="AdRequest"/>.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> _keywords = [];
    private readonly Dictionary<string, string> _extras = [];

    /// <summary>Adds a targeting keyword.</summary>
    public AdRequestBuilder AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    /// <summary>Adds or replaces a named extra.</summary>
    public AdRequestBuilder AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }

    /// <summary>The request, with copies of the keywords and extras so far.</summary>
    public AdRequest Build() => new([.. _keywords], new Dictionary<string, string>(_extras));
}
