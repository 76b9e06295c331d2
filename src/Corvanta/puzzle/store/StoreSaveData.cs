using System.Text.Json.Serialization;

namespace Corvanta.Puzzle.Store;

/// <summary>The store's saved state: the unlocked ids in unlock order and the selected skin of each type.</summary>
public sealed class StoreSaveData
{
    /// <summary>The file layout this build writes; a newer one is not read.</summary>
    public const int CurrentVersion = 1;

    [JsonPropertyName("version")]
    public int version { get; set; } = CurrentVersion;

    [JsonPropertyName("unlockedProductsIds")]
    public List<int> unlockedProductsIds { get; set; } = [];

    [JsonPropertyName("selectedCharacterSkinId")]
    public int selectedCharacterSkinId { get; set; }

    [JsonPropertyName("selectedEnvironmentSkinId")]
    public int selectedEnvironmentSkinId { get; set; }

    /// <summary>A skin bought with coins whose coins may not have left the balance yet; absent between purchases.</summary>
    [JsonPropertyName("pendingPurchase")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PendingPurchase? pendingPurchase { get; set; }
}
