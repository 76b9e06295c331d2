using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Navigation;

/// <summary>Ways over the loaded scenes' free ground, for a car: our stand-in for a baked navigation mesh. The walkable
/// ground is worked out from the still solid colliders of the scenes (see <see cref="NavGrid"/>) and worked out again
/// whenever they change.</summary>
public static class NavMesh
{
    /// <summary>Every area; the ground has only one.</summary>
    public const int AllAreas = -1;

    /// <summary>Makes the still solid scenery of this tag part of the road (a ramp, a deck) instead of an obstacle, for
    /// the rest of the run.</summary>
    public static void AddRoadTag(string tag) => Runtime.Current.Get<NavMeshService>().AddRoadTag(tag);

    /// <summary>Finds the way from one point to another and puts its corners into the path; false (and no corners)
    /// when the end cannot be reached. The area mask is kept for callers that name areas: there is one area.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        _ = areaMask;
        path.Corners = Runtime.Current.Get<NavMeshService>().Find(sourcePosition, targetPosition);
        return path.Found;
    }
}
