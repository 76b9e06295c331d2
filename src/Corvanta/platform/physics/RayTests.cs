/*
 * Finds where a ray enters a box, sphere or capsule. Cast turns away shapes without volume, then
 * sends boxes to Box, which clips the ray against three pairs of faces, and the rest to Round,
 * which solves quadratics for the capsule's side and end spheres. Crosses is a separate yes-or-no
 * test on axis-aligned bounds. Nothing is kept between calls.
 */
namespace Corvanta.Platform.Physics;

/// <summary>Rays against shapes. A ray that starts inside a shape does not hit it, so a probe from inside a car finds
/// what lies outside the car.</summary>
internal static class RayTests
{
    /// <summary>The distance along a unit direction to the shape's surface, and the normal there.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Round divides by the radius, so a zero radius must stop here.
        if (!shape.HasVolume)
        {
            (distance, normal) = (0, Vector3.Zero);
            return false;
        }

        return shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, maxDistance, out distance, out normal)
            : Round(shape, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>True when a ray along a unit direction passes through the box within the distance (an early cull).</summary>
    public static bool Crosses(in Aabb box, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (box.Min - origin) * inverseDirection;
        var t2 = (box.Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // Clamping to 0 and maxDistance makes a start inside the box count as crossing, unlike in
        // Cast.
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        // Zero times infinity gives NaN when a parallel ray starts on a face plane; the answer is
        // then true, since a cull may keep too much but must not drop a hit.
        return !float.IsNaN(enter) && !float.IsNaN(exit) ? enter <= exit : true;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = Vector3.Transform(direction, Quaternion.Conjugate(box.Rotation));
        var h = box.HalfExtents;
        (distance, normal) = (0, Vector3.Zero);
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z) return false;

        var enter = float.MinValue;
        var exit = float.MaxValue;
        var face = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, half) = axis switch { 0 => (o.X, d.X, h.X), 1 => (o.Y, d.Y, h.Y), _ => (o.Z, d.Z, h.Z) };
            // A ray parallel to this pair of faces misses if it starts outside them; between them,
            // they set no limit.
            if (MathF.Abs(step) < 1e-12f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }

            var near = (-half - start) / step;
            var far = (half - start) / step;
            if (near > far) (near, far) = (far, near);
            // The ray is inside only after entering all three slabs, so the latest entry gives the
            // hit face. With half 1, start -3 and step 1, near is 2, far is 4 and the normal is -1
            // on that axis.
            if (near > enter)
            {
                enter = near;
                var unit = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
                face = unit * (step > 0 ? -1 : 1);
            }

            exit = MathF.Min(exit, far);
            if (enter > exit) return false;
        }

        if (enter < 0 || enter > maxDistance) return false;
        distance = enter;
        normal = Vector3.Transform(face, box.Rotation);
        return true;
    }

    private static bool Round(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Zero);
        var radius = shape.Radius;
        if (Vector3.DistanceSquared(Narrowphase.ClosestOnSegment(shape.P0, shape.P1, origin), origin) < radius * radius) return false;

        var best = float.MaxValue;
        var axis = shape.P1 - shape.P0;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var unit = axis / length;
            var m = origin - shape.P0;
            // Dropping the parts along the axis leaves a ray against a circle: a*t*t + 2*b*t + c =
            // 0.
            var dPerp = direction - unit * Vector3.Dot(direction, unit);
            var mPerp = m - unit * Vector3.Dot(m, unit);
            var a = dPerp.LengthSquared();
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(mPerp, dPerp);
                var c = mPerp.LengthSquared() - radius * radius;
                var discriminant = b * b - a * c;
                if (discriminant >= 0)
                {
                    var t = (-b - MathF.Sqrt(discriminant)) / a;
                    var along = Vector3.Dot(m + direction * t, unit);
                    // Past either end the endless cylinder is not part of the capsule; the end
                    // spheres below decide there.
                    if (t >= 0 && along >= 0 && along <= length)
                    {
                        best = t;
                        normal = (mPerp + dPerp * t) / radius;
                    }
                }
            }
        }

        // A unit direction makes the leading factor 1. For radius 1 and a start 3 away, aimed at
        // the centre, b is -3, c is 8 and t is 2.
        foreach (var end in (ReadOnlySpan<Vector3>)[shape.P0, shape.P1])
        {
            var m = origin - end;
            var b = Vector3.Dot(m, direction);
            var c = m.LengthSquared() - radius * radius;
            var discriminant = b * b - c;
            if (discriminant < 0) continue;
            var t = -b - MathF.Sqrt(discriminant);
            if (t >= 0 && t < best)
            {
                best = t;
                normal = (m + direction * t) / radius;
            }

            // Both ends coincide for a sphere, so one pass is enough.
            if (length <= 1e-6f) break;
        }

        if (best > maxDistance) return false;
        distance = best;
        normal = normal.Normalized();
        return true;
    }
}
