namespace Corvanta.Common;

/// <summary>Coin sums that stop at the integer's bounds: a balance that wrapped past the top would turn a rich player
/// into one who cannot buy anything.</summary>
public static class Coins
{
    /// <summary>The balance with the amount added, held within the bounds of an int.</summary>
    public static int Plus(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
