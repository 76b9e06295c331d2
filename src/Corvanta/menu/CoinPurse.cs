using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>The one way the garage spends coins: the balance must cover the price, and the ownership and the new balance
/// are saved together, so a crash can neither give the item away nor take the coins for nothing. Nothing else takes
/// coins, so the balance never goes below 0.</summary>
public static class CoinPurse
{
    public static int Balance => Prefs.GetInt(Keys.TotalCoins);

    /// <summary>Buys what the ownership key names when the balance covers the price; false, writing nothing, otherwise.
    /// A caller that writes more keys for the purchase wraps them and this call in one <see cref="Prefs.Transaction"/>.</summary>
    public static bool TrySpend(int price, string ownershipKey)
    {
        using var purchase = Prefs.Transaction();
        if (price < 0 || Balance < price) return false;
        Prefs.SetInt(ownershipKey, 1);
        Prefs.SetInt(Keys.TotalCoins, Balance - price);
        return true;
    }

    /// <summary>Adds coins earned outside a level (a rewarded video); a negative amount adds nothing.</summary>
    public static void Earn(int amount)
    {
        if (amount > 0) Prefs.SetInt(Keys.TotalCoins, Coins.Plus(Balance, amount));
    }
}
