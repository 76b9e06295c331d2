namespace Corvanta.Puzzle;

/// <summary>The piece and board objects of the selected skins: element <c>shopIndex</c> of the car skin's cars for a
/// car kind and of the environment skin's obstacles for an obstacle kind. Until the skin store exists the scene's
/// default skins are the selected ones.</summary>
public sealed class PuzzleSkins : Behaviour
{
    public static PuzzleSkins? instance;

    public List<GameObject> carObjects = [];
    public List<GameObject> obstacleObjects = [];
    public GameObject? environmentObject;

    /// <summary>The template of a car kind, or null when the skin has none at its index.</summary>
    public static GameObject? GetMovableObject(MovableObject kind) => At(instance?.carObjects, kind.shopIndex);

    /// <summary>The template of an obstacle kind, or null when the skin has none at its index.</summary>
    public static GameObject? GetObstacleObject(Obstacle kind) => At(instance?.obstacleObjects, kind.shopIndex);

    /// <summary>The board environment of the selected environment skin.</summary>
    public static GameObject? GetEnvironmentObject() => instance?.environmentObject;

    protected override void Awake() => instance = this;

    private static GameObject? At(List<GameObject>? items, int index) =>
        items is not null && index >= 0 && index < items.Count ? items[index] : null;

    [RunReset]
    private static void Reset() => instance = null;
}
