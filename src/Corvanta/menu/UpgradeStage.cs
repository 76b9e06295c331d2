namespace Corvanta.Menu;

/// <summary>One part of an upgrade group: its key prefix (followed by the car slot in the store), its price in coins
/// and what it adds to each of the group's stats.</summary>
public readonly record struct UpgradeStage(string Prefix, int Price, float Change = 0)
{
    /// <summary>The part's key for a car slot: 1 once installed.</summary>
    public string Key(int slot) => Prefix + slot;

    /// <summary>The part's flag: 1 while it is the stage last put on show in its group.</summary>
    public string Flag => Prefix.TrimEnd('_');
}
