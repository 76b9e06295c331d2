namespace Corvanta.Puzzle.Store;

/// <summary>A car skin: one car object per car kind, indexed by the kind's <c>shopIndex</c>.</summary>
public sealed class CarSkinProduct : StoreProduct
{
    public List<GameObject> carObjects = [];

    public CarSkinProduct() => (type, behaviourType) = (StoreProductType.CharacterSkin, BehaviourType.Default);

    /// <summary>The car template at the index, or null outside the list.</summary>
    public GameObject? GetMovableObject(int index) => index >= 0 && index < carObjects.Count ? carObjects[index] : null;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);

    public override bool CanBeUnlocked() => true;

    /// <summary>Rebuilds the cars at once.</summary>
    public override void Unlock() => GameController.SetCarSkin(id);
}
