namespace Corvanta.Puzzle.Store;

/// <summary>What a product changes: the look of every sliding car or the look of the board.</summary>
public enum StoreProductType
{
    CharacterSkin = 0,
    EnvironmentSkin = 1,
}
