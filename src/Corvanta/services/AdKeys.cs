namespace Corvanta.Services;

/// <summary>Preference keys of the ads manager.</summary>
public static class AdKeys
{
    /// <summary>Non-zero asks for non-personalised ads; nothing in the game writes it.</summary>
    public const string Npa = "npa";

    /// <summary>1 on a device with 1024 MB of memory or less, where no ads are loaded.</summary>
    public const string LowerDvc = "LowerDvc";

    /// <summary>Non-zero stops every gated load; nothing in the game writes it.</summary>
    public const string PServicesDB = "PServicesDB";

    /// <summary>1 once an interstitial has loaded, 0 after a load that brought nothing.</summary>
    public const string AdScreenShow = "AdScreenShow";

    /// <summary>Grows with each reward earned in the menu; nothing reads it.</summary>
    public const string CashDB = "CashDB";
}
