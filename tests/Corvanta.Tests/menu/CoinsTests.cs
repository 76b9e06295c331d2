/*
 * Checks that adding coins saturates at int.MaxValue, both through the purse over the stored
 * balance and through the bare sum in Coins.Plus.
 */
using Corvanta.Common;
using Corvanta.Menu;

namespace Corvanta.Tests.Menu;

public sealed class CoinsTests : EngineTest
{
    /// <summary>
    /// The first row would pass the limit by 300.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 400, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(1000, 400, 1400)]
    public void Earned_coins_stop_at_the_largest_balance_instead_of_turning_negative(int balance, int amount, int expected)
    {
        Prefs.SetInt(Keys.TotalCoins, balance);
        CoinPurse.Earn(amount);
        Assert.Equal(expected, CoinPurse.Balance);
        Assert.Equal(expected, Coins.Plus(balance, amount));
    }
}
