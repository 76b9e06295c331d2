using Corvanta.Puzzle.Store;

namespace Corvanta.Puzzle;

/// <summary>The piece and board objects of the selected skins: element <c>shopIndex</c> of the car skin's cars for a
/// car kind and of the environment skin's obstacles for an obstacle kind. The scene's default skins stand in where the
/// store has no skin (no store in the scene, or a skin without that piece).</summary>
public sealed class PuzzleSkins : Behaviour
{
    public static PuzzleSkins? instance;

    public List<GameObject> carObjects = [];
    public List<GameObject> obstacleObjects = [];
    public GameObject? environmentObject;

    /// <summary>The template of a car kind, or null when neither the skin nor the defaults have one at its index.</summary>
    public static GameObject? GetMovableObject(MovableObject kind) =>
        (StoreController.GetSelectedProduct(StoreProductType.CharacterSkin) as CarSkinProduct)?.GetMovableObject(kind.shopIndex)
        ?? At(instance?.carObjects, kind.shopIndex);

    /// <summary>The template of an obstacle kind, or null when neither the skin nor the defaults have one.</summary>
    public static GameObject? GetObstacleObject(Obstacle kind) =>
        (StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin) as EnvironmentSkinProduct)?.GetObstacleObject(kind.shopIndex)
        ?? At(instance?.obstacleObjects, kind.shopIndex);

    /// <summary>The board environment of the selected environment skin.</summary>
    public static GameObject? GetEnvironmentObject() =>
        (StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin) as EnvironmentSkinProduct)?.environmentObject
        ?? instance?.environmentObject;

    protected override void Awake() => instance = this;

    private static GameObject? At(List<GameObject>? items, int index) =>
        items is not null && index >= 0 && index < items.Count ? items[index] : null;

    [RunReset]
    private static void Reset() => instance = null;
}
