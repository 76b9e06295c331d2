using System.Collections;
using Corvanta.Common;
using Corvanta.Platform.Navigation;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>The guide line on the ground from its object (on the player's car) to the level's destination, drawn
/// again every tenth of a second along the way the planner finds round the obstacles, blinking between two greens.</summary>
public sealed class NavmeshPathDraw : Behaviour
{
    public static readonly Color BrightGreen = new(219 / 255f, 250 / 255f, 63 / 255f);
    public static readonly Color DarkGreen = new(122 / 255f, 140 / 255f, 29 / 255f);

    /// <summary>The width of the line, in metres.</summary>
    public const float LineWidth = 0.35f;

    // The line floats this far over the ground it lies on, so the ground never hides it.
    private const float Lift = 0.08f;

    /// <summary>The point the line leads to; set by the level's <see cref="DestinationPoint"/>.</summary>
    public static Transform? destination;

    public bool recalculatePath = true;
    public float recalculationTime = 0.1f;
    public NavMeshPath path = new();
    public LineRenderer? lr;

    /// <summary>Seconds since the last redraw.</summary>
    public float time;

    public bool stopped;

    // The drawn points follow the ground every metre, looked up from this far above the path.
    private const float PointSpacing = 1, GroundProbeHeight = 3, MaxPointsPerLeg = 500;
    private static readonly List<RaycastHit> Hits = [];
    // The drawn points of the last way, laid again only when the planner hands over a new one.
    private readonly List<Vector3> _laid = [];
    private Vector3[]? _laidFor;

    [RunReset]
    private static void Reset() => destination = null;

    /// <summary>The material a line without one gets.</summary>
    public static Material PathMaterial() => new("material/path_mat", BrightGreen) { Unlit = true };

    protected override void Awake()
    {
        NavMesh.AddRoadTag(Tags.Ramp);
        lr = Require<LineRenderer>();
        lr.UseWorldSpace = true;
        path = new NavMeshPath();
        if (lr.SharedMaterial is null) lr.SharedMaterial = PathMaterial();
        Draw();
    }

    protected override void Start() => StartCoroutine(Blink());

    protected override void Update()
    {
        if (!recalculatePath) return;
        if (!stopped) time += Time.DeltaTime;
        if (time < recalculationTime || stopped) return;
        time = 0;
        Draw();
    }

    /// <summary>Draws the line again along a new way to the destination; nothing happens without one.</summary>
    public void Draw()
    {
        if (destination.OrNull() is not { } end) return;
        stopped = false;
        var body = GetComponentInParent<Rigidbody>();
        var (from, to) = (Grounded(Transform.Position, body), Grounded(end.Position, body));
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        if (!ReferenceEquals(path.Corners, _laidFor))
        {
            LayOnGround(path.Corners, _laid);
            _laidFor = path.Corners;
        }

        lr!.SetPositions(_laid);
    }

    /// <summary>Hides the line and stops redrawing it until the next <see cref="Draw"/>.</summary>
    public void Stop()
    {
        stopped = true;
        lr!.PositionCount = 0;
    }

    // The line follows the ground between the corners, a point every metre, so it runs up over a bridge's deck
    // rather than under it; moving bodies (cars, drums) are no ground.
    private static void LayOnGround(Vector3[] corners, List<Vector3> laid)
    {
        laid.Clear();
        if (corners.Length == 0) return;
        var top = corners[0].Y;
        foreach (var corner in corners)
        {
            if (corner.Y > top) top = corner.Y;
        }

        top += GroundProbeHeight;
        for (var i = 0; i < corners.Length; i++)
        {
            laid.Add(corners[i] + new Vector3(0, Lift, 0));
            if (i == corners.Length - 1) break;
            var (a, b) = (corners[i], corners[i + 1]);
            var steps = (int)MathF.Min(MaxPointsPerLeg, MathF.Floor(Vector3.Distance(a, b) / PointSpacing));
            for (var k = 1; k < steps; k++)
            {
                var point = Vector3.Lerp(a, b, (float)k / steps);
                laid.Add(point with { Y = GroundUnder(point with { Y = top }) ?? point.Y } + new Vector3(0, Lift, 0));
            }
        }
    }

    private static float? GroundUnder(Vector3 above)
    {
        Physics.RaycastAll(above, -Vector3.UnitY, Hits, hitTriggers: false);
        foreach (var hit in Hits)
        {
            if (hit.Rigidbody is null) return hit.Point.Y;
        }

        return null;
    }

    // The height of the ground straight below the point: where the ray meets it, not the height of the object it
    // meets, whose middle may lie anywhere; triggers and the car itself are no ground.
    private static Vector3 Grounded(Vector3 point, Rigidbody? own) =>
        Physics.Raycast(point, -Vector3.UnitY, out var hit, hitTriggers: false, ignore: own) ? point with { Y = hit.Point.Y } : point;

    // A wait holds no state of its own, so the blink keeps one rather than making one every half second.
    private static readonly Wait HalfSecond = Wait.Seconds(0.5f);

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return HalfSecond;
            lr!.Material.Color = BrightGreen;
            yield return HalfSecond;
            lr!.Material.Color = DarkGreen;
        }
    }
}
