using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle.Store;

/// <summary>A board skin: the board's environment and one obstacle object per obstacle kind.</summary>
public sealed class EnvironmentSkinProduct : StoreProduct
{
    public GameObject? environmentObject;
    public List<GameObject> obstacleObjects = [];

    public EnvironmentSkinProduct() => (type, behaviourType) = (StoreProductType.EnvironmentSkin, BehaviourType.Default);

    /// <summary>The obstacle template at the index, or null outside the list.</summary>
    public GameObject? GetObstacleObject(int index) => index >= 0 && index < obstacleObjects.Count ? obstacleObjects[index] : null;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);

    public override bool CanBeUnlocked() => true;

    /// <summary>Rebuilds the board on the next frame, owned by the store so a scene change drops it.</summary>
    public override void Unlock()
    {
        var skinId = id;
        Tweens.DelayedFrames(1, () => GameController.SetEnvironmentSkin(skinId), StoreController.instance);
    }
}
