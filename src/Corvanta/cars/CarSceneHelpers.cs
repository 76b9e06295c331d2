using System.Globalization;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

// What the player's car and the computer car both do to the level's objects. Every lookup tolerates an absent object,
// so a missing piece of scene data never stops the state changes around it.
internal static class CarSceneHelpers
{
    public static void Show(GameObject? target, bool shown)
    {
        if (target.IsAlive()) target.SetActive(shown);
    }

    public static void ShowChild(Transform? parent, int index, bool shown)
    {
        if (parent.IsAlive() && index < parent.ChildCount) parent.GetChild(index).GameObject.SetActive(shown);
    }

    public static void ShowHitCount(GameManager? manager, int hits)
    {
        if (manager.OrNull()?.hitCountTxt is { } text) text.Content = hits.ToString(CultureInfo.InvariantCulture);
    }

    public static void PlaceWarningSign(GameManager? manager, Vector3 at, Quaternion rotation)
    {
        if (manager.OrNull()?.hitWarningSign is not { } sign || !sign.IsAlive()) return;
        GameObject.Instantiate(sign, at, rotation).SetActive(true);
    }

    /// <summary>The middle of what is seen of the obstacle; its collider or its position when it has no renderer.</summary>
    public static Vector3 CentreOf(GameObject obstacle)
    {
        if (obstacle.GetComponent<Renderer>() is { } renderer) return renderer.Bounds.Center;
        if (obstacle.GetComponent<Collider>() is { } collider) return collider.Bounds.Center;
        return obstacle.Transform.Position;
    }
}
