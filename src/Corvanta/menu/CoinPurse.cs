using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>The one way the garage spends coins: the balance must cover the price, the ownership is written, then the
/// price is taken. Nothing else takes coins, so the balance never goes below 0.</summary>
public static class CoinPurse
{
    public static int Balance => Prefs.GetInt(Keys.TotalCoins);

    /// <summary>Buys what the ownership key names when the balance covers the price; false, writing nothing, otherwise.</summary>
    public static bool TrySpend(int price, string ownershipKey)
    {
        if (price < 0 || Balance < price) return false;
        Prefs.SetInt(ownershipKey, 1);
        Prefs.SetInt(Keys.TotalCoins, Balance - price);
        return true;
    }

    /// <summary>Adds coins earned outside a level (a rewarded video); a negative amount adds nothing.</summary>
    public static void Earn(int amount)
    {
        if (amount > 0) Prefs.SetInt(Keys.TotalCoins, Balance + amount);
    }
}
