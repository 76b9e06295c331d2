using System.Text.Json.Serialization;

namespace Corvanta.Puzzle.Store;

/// <summary>A purchase between its two writes: the skin is already in the save file, and the coins leave the balance
/// next. The balance before the purchase tells afterwards whether they did.</summary>
public sealed class PendingPurchase
{
    [JsonPropertyName("productId")]
    public int productId { get; set; }

    [JsonPropertyName("price")]
    public int price { get; set; }

    [JsonPropertyName("coinsBefore")]
    public int coinsBefore { get; set; }
}
