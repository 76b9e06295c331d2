using Corvanta.Platform.Rendering;

namespace Corvanta.Platform.Vehicles;

/// <summary>Where the wheel view looks from, in the car's own space: low beside the front-left wheel's track, just
/// ahead of the car's nose, so the road fills the picture and the own body stays behind the lens.</summary>
public static class WheelViewEye
{
    /// <summary>The eye of a car whose size is not known: beside its front-left wheel.</summary>
    public static readonly Vector3 Fallback = new(-1.1f, 0.5f, 1.3f);

    private const float Height = 0.55f, AheadOfNose = 0.25f;

    /// <summary>The eye for this car, from its front-left wheel and the front of its drawn body.</summary>
    public static Vector3 Of(Transform car)
    {
        var nose = float.NegativeInfinity;
        foreach (var part in car.GameObject.SelfAndDescendants(includeInactive: false))
        {
            if (part.GetComponent<MeshRenderer>() is not { Enabled: true } renderer) continue;
            var box = renderer.Bounds;
            for (var i = 0; i < 8; i++) nose = MathF.Max(nose, car.InverseTransformPoint(Corner(box.Min, box.Max, i)).Z);
        }

        if (float.IsNegativeInfinity(nose)) return Fallback;
        var side = car.GetComponent<CarController>()?.FrontLeft is { } wheel ? car.InverseTransformPoint(wheel.Transform.Position).X : Fallback.X;
        return new Vector3(side, Height, nose + AheadOfNose);
    }

    private static Vector3 Corner(Vector3 min, Vector3 max, int i) =>
        new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
}
