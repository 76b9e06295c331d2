namespace Corvanta.Puzzle.Store;

/// <summary>A placeholder tile for skins still to come; it can never be bought.</summary>
public sealed class CommingSoonProduct : StoreProduct
{
    public CommingSoonProduct() => behaviourType = BehaviourType.Dummy;
}
