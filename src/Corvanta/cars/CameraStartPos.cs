using Corvanta.Common;
using Corvanta.Levels;

namespace Corvanta.Cars;

/// <summary>Keeps the chosen car's arrow pointed at the spot to park in.</summary>
public sealed class CameraStartPos : Behaviour
{
    /// <summary>The chosen car's arrow; the parking rules hide it while a point completes.</summary>
    public static GameObject? arrow;

    /// <summary>The spot the arrow points at.</summary>
    public Transform? lookTarget;

    /// <summary>One arrow per car slot.</summary>
    public GameObject?[] directionArrow = [];

    protected override void Start()
    {
        // A drag race has no spot to point at, so its racer carries no arrow for the parking rules to show.
        if (Prefs.IsOn(Keys.DragRace)) return;
        var slot = Prefs.GetInt(Keys.Player);
        if (slot < 0 || slot >= directionArrow.Length || directionArrow[slot] is not { } chosen) return;
        arrow = chosen;
        arrow.SetActive(true);
    }

    protected override void Update() => Guard.Run(this, static arrow => arrow.Aim(), "the arrow's aim");

    private void Aim()
    {
        if (arrow.OrNull() is not { } shown) return;
        // The shown spot only changes when its group is hidden, so the search runs only once the target has gone.
        if (!lookTarget.IsAlive() || (!Player.parkedBool && !IsShownSpot(lookTarget)))
        {
            lookTarget = GameObject.FindWithTag(Tags.Park)?.Transform;
        }

        if (lookTarget is null) return;
        var goal = lookTarget.Position;
        goal.Y = shown.Transform.Position.Y;
        if (Vector3.DistanceSquared(goal, shown.Transform.Position) > 1e-6f) shown.Transform.LookAt(goal);
    }

    private static bool IsShownSpot(Transform target) => target.GameObject is { ActiveInHierarchy: true, Tag: Tags.Park };

    /// <summary>Shows the driving controls; the scene binds it to its canvas.</summary>
    public void GamePlayCanvas() => GameManager.Instance.OrNull()?.PlayerController?.SetActive(true);

    [RunReset]
    private static void Reset() => arrow = null;
}
