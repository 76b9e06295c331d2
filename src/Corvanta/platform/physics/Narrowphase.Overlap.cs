namespace Corvanta.Platform.Physics;

// Triggers only need a yes or no. The pairs are settled by the numbers a contact would be built from (a separating axis,
// the gap of the nearest points, the clipped face), computed exactly as the contact does, so the answer is the contact's
// own without its points, normal and reduction; only round shapes that just touch, whose contact may add a point a
// rounding deeper, build the whole contact.
internal static partial class Narrowphase
{
    /// <summary>True when the two volumes overlap: the contact at no margin has a point below the surface.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.HasVolume || !b.HasVolume) return false;
        var settled = a.Kind == ShapeKind.Box
            ? b.Kind == ShapeKind.Box ? BoxBoxOverlap(a, b) : RoundBoxOverlap(b, a)
            : b.Kind == ShapeKind.Box ? RoundBoxOverlap(a, b) : RoundRoundOverlap(a, b);
        return settled ?? OverlapByContact(a, b);
    }

    /// <summary>The full test the quick ones stand in for.</summary>
    internal static bool OverlapByContact(in WorldShape a, in WorldShape b)
    {
        if (!a.HasVolume || !b.HasVolume) return false;
        var manifold = new Manifold();
        return Collide(a, b, 0, ref manifold) && manifold.MinSeparation < 0;
    }

    // The contact's first point carries this gap and no point lies further out, so its sign decides; zero (or NaN) is
    // left to the contact, whose extra points may lie a rounding below it.
    private static bool? Decide(float separation) => separation > 0 ? false : separation < 0 ? true : null;

    private static bool? RoundRoundOverlap(in WorldShape a, in WorldShape b)
    {
        var (onA, onB) = ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1);
        return Decide((onB - onA).Length() - a.Radius - b.Radius);
    }

    private static bool? RoundBoxOverlap(in WorldShape round, in WorldShape box)
    {
        var nearest = round.P0;
        if (round.P0 != round.P1)
        {
            var t = ClosestOnSegment(round.P0, round.P1, box.Center);
            for (var i = 0; i < 4; i++) t = ClosestOnSegment(round.P0, round.P1, ClosestPoint(box, t));
            nearest = t;
        }

        var local = box.ToLocal(nearest);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        if (clamped != local) return Decide((local - clamped).Length() - round.Radius);
        var gaps = h - Vector3.Abs(local);
        var axis = gaps.X <= gaps.Y && gaps.X <= gaps.Z ? 0 : gaps.Y <= gaps.Z ? 1 : 2;
        return Decide(-(Component(gaps, axis) + round.Radius));
    }

    private static bool? BoxBoxOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var d = b.Center - a.Center;
        if (!SeparatingAxes(a, b, axesA, axesB, d, 0, out var found)) return false;
        var (faceA, faceAIndex, faceB, faceBIndex, edge) = (found.FaceA, found.FaceAIndex, found.FaceB, found.FaceBIndex, found.Edge);

        // The edge contact is one point at the edge axis's gap; the face contact keeps every clipped corner below the
        // surface, the deepest always.
        if (edge > MathF.Max(faceA, faceB) * 0.95f + 0.005f) return Decide(edge);
        return faceB > faceA + 1e-4f
            ? FaceBelow(b, axesB, faceBIndex, a, axesA, axesB[faceBIndex] * (Vector3.Dot(d, axesB[faceBIndex]) > 0 ? -1 : 1))
            : FaceBelow(a, axesA, faceAIndex, b, axesB, axesA[faceAIndex] * (Vector3.Dot(d, axesA[faceAIndex]) < 0 ? -1 : 1));
    }

    private static bool FaceBelow(in WorldShape reference, ReadOnlySpan<Vector3> referenceAxes, int face,
        in WorldShape incident, ReadOnlySpan<Vector3> incidentAxes, Vector3 normal)
    {
        Span<Vector3> polygon = stackalloc Vector3[8];
        var count = ClipIncidentFace(reference, referenceAxes, face, incident, incidentAxes, normal, polygon, out var faceCenter);
        for (var i = 0; i < count; i++)
        {
            if (Vector3.Dot(polygon[i] - faceCenter, normal) < 0) return true;
        }

        return false;
    }
}
