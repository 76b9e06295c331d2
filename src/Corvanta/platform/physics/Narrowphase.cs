/*
 * Finds where two shapes touch and by how much, as one normal with up to four points in a
 * Manifold. Collide picks a routine by shape kind: round pairs reduce to the closest points of
 * their core segments, a round shape against a box to spheres tested in the box's own space, and
 * two boxes to a separating-axis search followed by an edge contact or face clipping. Separations
 * are signed gaps throughout, negative when the shapes overlap. The overlap test shares the
 * helpers and repeats several thresholds and steps, so a change to either must be matched in the
 * other.
 */
namespace Corvanta.Platform.Physics;

/// <summary>Contacts between pairs of shapes: separating axes for boxes, closest points for spheres and capsules.
/// A contact is reported while the gap is at most the margin, so that resting and approaching bodies are held.</summary>
internal static partial class Narrowphase
{
    /// <summary>Fills the manifold (normal from a to b) and returns true when the shapes are within the margin.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, ref Manifold manifold)
    {
        // Only the count is reset, so after a false result the normal may be left over from an
        // earlier call.
        manifold.Count = 0;
        if (a.Kind == ShapeKind.Box)
        {
            // RoundBox gives a normal from box to round shape, which is already a to b here; with
            // the box second it has to be flipped.
            return b.Kind == ShapeKind.Box ? BoxBox(a, b, margin, ref manifold) : RoundBox(b, a, margin, ref manifold);
        }

        if (b.Kind == ShapeKind.Box)
        {
            if (!RoundBox(a, b, margin, ref manifold)) return false;
            manifold.Flip();
            return true;
        }

        return RoundRound(a, b, margin, ref manifold);
    }

    /// <summary>The shape's point nearest a world point; the point itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var local = shape.ToLocal(point);
            return shape.ToWorld(Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents));
        }

        var axis = ClosestOnSegment(shape.P0, shape.P1, point);
        var offset = point - axis;
        var distance = offset.Length();
        // A point on the axis has distance zero and returns here as inside, before the division
        // could be reached.
        return distance <= shape.Radius ? point : axis + offset * (shape.Radius / distance);
    }

    /// <summary>
    /// Projects the point onto the segment's line and clamps the fraction to its ends. From (0,0,0)
    /// to (4,0,0), the point (6,3,0) gives 24 / 16 = 1.5, clamped to 1, so the result is (4,0,0). A
    /// segment of almost no length, such as a sphere's, gives its first end.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p0, Vector3 p1, Vector3 point)
    {
        var axis = p1 - p0;
        var length = axis.LengthSquared();
        if (length < 1e-12f) return p0;
        return p0 + axis * Math.Clamp(Vector3.Dot(point - p0, axis) / length, 0, 1);
    }

    /// <summary>The closest points of two segments.</summary>
    public static (Vector3 OnA, Vector3 OnB) ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // The cases with a segment shrunk to a point come first, because the general solution
        // divides by both squared lengths.
        if (a <= 1e-12f && e <= 1e-12f) return (p1, p2);
        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // The denominator nears zero for parallel segments, where many pairs are equally
                // close; s = 0 picks one, and the steps below still move it if t leaves its range.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                // Clamping t moves the second point to an end, so s must be found again for that
                // end. With the first segment from (0,0,0) to (10,0,0) and the second from (4,3,0)
                // to (4,1,0), t comes out as 1.5, is set to 1, and s becomes 40 / 100 = 0.4.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }

        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Treats both shapes as segments thickened by their radii, so the gap is the distance between
    /// segments less both radii. The contact point lies midway between the two surfaces: with radii
    /// 1 and 0.5 and segments 1.4 apart, the gap is -0.1, the surfaces lie at 1 and 0.9, and the
    /// point at 0.95.
    /// </summary>
    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, ref Manifold manifold)
    {
        var (onA, onB) = ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1);
        var offset = onB - onA;
        var distance = offset.Length();
        var separation = distance - a.Radius - b.Radius;
        if (separation > margin) return false;
        // Crossing or coinciding segments leave no direction to divide out, so the centres supply
        // one.
        var normal = distance > 1e-6f ? offset / distance : FallbackNormal(a, b);
        manifold.Normal = normal;
        manifold.Add((onA + normal * a.Radius + onB - normal * b.Radius) * 0.5f, separation);

        // Two capsules lying side by side touch along a line; their ends keep them from rolling about one point.
        if (a.Kind == ShapeKind.Capsule || b.Kind == ShapeKind.Capsule)
        {
            // Needs the normal and the first point to be in the manifold already, since an end is
            // judged against both.
            AddEnd(a.P0, b, a.Radius, margin, ref manifold);
            AddEnd(a.P1, b, a.Radius, margin, ref manifold);
        }

        return true;
    }

    /// <summary>
    /// Adds a point for one end of a capsule if it fits the normal already chosen. The gap is
    /// measured along that normal, not as the true distance, because the manifold has a single
    /// normal for its points.
    /// </summary>
    private static void AddEnd(Vector3 end, in WorldShape other, float radius, float margin, ref Manifold manifold)
    {
        var onOther = ClosestOnSegment(other.P0, other.P1, end);
        var separation = Vector3.Dot(onOther - end, manifold.Normal) - radius - other.Radius;
        var offset = onOther - end;
        // The zero-length test must come before Normalize, which would give NaN. The limit of 0.99
        // lets the end's own direction stray about 8 degrees from the shared normal.
        if (separation > margin || offset.LengthSquared() < 1e-12f || Vector3.Dot(Vector3.Normalize(offset), manifold.Normal) < 0.99f) return;
        var point = end + manifold.Normal * (radius + separation * 0.5f);
        for (var i = 0; i < manifold.Count; i++)
        {
            // Points less than 0.01 apart count as the same contact, which also drops an end that
            // produced the first point.
            if (Vector3.DistanceSquared(manifold.Points[i], point) < 1e-4f) return;
        }

        manifold.Add(point, separation);
    }

    /// <summary>
    /// Serves only when the core segments meet; shapes with coinciding centres are pushed apart
    /// along world up, so the normal has unit length even then.
    /// </summary>
    private static Vector3 FallbackNormal(in WorldShape a, in WorldShape b)
    {
        var between = b.Center - a.Center;
        return between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
    }

    /// <summary>A sphere or capsule against a box; the normal points from the box to the round shape.</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, float margin, ref Manifold manifold)
    {
        var nearest = round.P0;
        if (round.P0 != round.P1)
        {
            // Alternating projections converge on the segment's point nearest the box.
            var t = ClosestOnSegment(round.P0, round.P1, box.Center);
            // The overlap test repeats this loop with the same start and number of rounds; they
            // must stay equal for its answer to agree with the contact. Once the point is inside
            // the box, ClosestPoint returns it unchanged and the loop stands still.
            for (var i = 0; i < 4; i++) t = ClosestOnSegment(round.P0, round.P1, ClosestPoint(box, t));
            nearest = t;
        }

        var (normal, separation, point) = SphereBox(nearest, round.Radius, box);
        if (separation > margin) return false;
        manifold.Normal = normal;
        manifold.Add(point, separation);
        if (round.P0 == round.P1) return true;
        foreach (var end in (ReadOnlySpan<Vector3>)[round.P0, round.P1])
        {
            var (endNormal, endSeparation, endPoint) = SphereBox(end, round.Radius, box);
            // The manifold keeps the first point's normal, so an end whose own normal leans more
            // than about 18 degrees from it, for instance one nearest another face, is left out.
            if (endSeparation > margin || Vector3.Dot(endNormal, normal) < 0.95f) continue;
            if (Vector3.DistanceSquared(endPoint, point) < 1e-4f) continue;
            manifold.Add(endPoint, endSeparation);
        }

        return true;
    }

    /// <summary>A sphere against a box: the normal from the box to the sphere, the gap, and the contact point.</summary>
    private static (Vector3 Normal, float Separation, Vector3 Point) SphereBox(Vector3 center, float radius, in WorldShape box)
    {
        var local = box.ToLocal(center);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        Vector3 normal, surface;
        float separation;
        // Equality covers the surface as well as the inside, so the other branch has an offset to
        // divide by.
        if (clamped == local)
        {
            // The centre is inside: leave through the nearest face.
            var gaps = h - Vector3.Abs(local);
            // The smallest gap marks the nearest face, with ties going to x, then y. For half
            // extents of 1 and a centre at (0.2, 0.7, 0), the gaps are 0.8, 0.3 and 1, so the
            // sphere leaves through +y; with radius 0.5 the separation is -(0.3 + 0.5) = -0.8.
            var axis = gaps.X <= gaps.Y && gaps.X <= gaps.Z ? 0 : gaps.Y <= gaps.Z ? 1 : 2;
            var unit = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            var sign = Component(local, axis) < 0 ? -1 : 1;
            normal = unit * sign;
            surface = local + unit * (sign * Component(gaps, axis));
            separation = -(Component(gaps, axis) + radius);
        }
        else
        {
            var offset = local - clamped;
            var distance = offset.Length();
            normal = offset / distance;
            surface = clamped;
            separation = distance - radius;
        }

        // The sphere's point furthest towards the box. The contact lies halfway between it and the
        // box's surface, and is worked out in box space before being turned into world space.
        var deepest = local - normal * radius;
        var worldNormal = Vector3.Transform(normal, box.Rotation);
        return (worldNormal, separation, box.ToWorld((surface + deepest) * 0.5f));
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>The deepest face of each box and the deepest edge pair, by the separating axes; false when an axis
    /// separates the boxes by more than the margin.</summary>
    private static bool SeparatingAxes(in WorldShape a, in WorldShape b, ReadOnlySpan<Vector3> axesA,
        ReadOnlySpan<Vector3> axesB, Vector3 d, float margin, out BoxAxes found)
    {
        // Stays default on a false return, so callers may read it only after true.
        found = default;
        var halfA = a.HalfExtents;
        var halfB = b.HalfExtents;

        // The faces of A project B's axes onto A's; the faces of B take the same nine products (a product's factors
        // swapped give the same float), so they are worked out once.
        Span<float> between = stackalloc float[9];
        // The greatest separation is kept, as it is the shallowest overlap and so the shortest way
        // out. Boxes with half extents of 1, aligned and offset by (1.9, 0.5, 0), give -0.1, -1.5
        // and -2, so x is chosen.
        float faceA = float.MinValue, faceB = float.MinValue, edge = float.MinValue;
        int faceAIndex = 0, faceBIndex = 0, edgeA = 0, edgeB = 0;
        var edgeNormal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var axis = axesA[i];
            var (x, y, z) = (Vector3.Dot(axesB[0], axis), Vector3.Dot(axesB[1], axis), Vector3.Dot(axesB[2], axis));
            (between[i * 3], between[i * 3 + 1], between[i * 3 + 2]) = (x, y, z);
            // Half the width of B's shadow on this axis; the gap is the centre distance along the
            // axis less both half widths.
            var reach = halfB.X * MathF.Abs(x) + halfB.Y * MathF.Abs(y) + halfB.Z * MathF.Abs(z);
            var separation = MathF.Abs(Vector3.Dot(d, axis)) - Component(halfA, i) - reach;
            if (separation > margin) return false;
            if (separation > faceA) (faceA, faceAIndex) = (separation, i);
        }

        for (var j = 0; j < 3; j++)
        {
            // Row i, column j of the products holds A's axis i against B's axis j, so a step of 3
            // walks A's axes for one axis of B.
            var reach = halfA.X * MathF.Abs(between[j]) + halfA.Y * MathF.Abs(between[3 + j]) + halfA.Z * MathF.Abs(between[6 + j]);
            var separation = MathF.Abs(Vector3.Dot(d, axesB[j])) - Component(halfB, j) - reach;
            if (separation > margin) return false;
            if (separation > faceB) (faceB, faceBIndex) = (separation, j);
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var length = axis.Length();
                // Nearly parallel edges have no usable cross product, and the face axes cover
                // their directions. If all nine are skipped, the edge value stays at
                // float.MinValue and cannot win over a face.
                if (length < 1e-4f) continue;
                axis /= length;
                var separation = MathF.Abs(Vector3.Dot(d, axis)) - Project(axesA, halfA, axis) - Project(axesB, halfB, axis);
                // The axis was brought to unit length first, so that this gap is a distance
                // comparable with the margin and the face gaps.
                if (separation > margin) return false;
                if (separation > edge) (edge, edgeA, edgeB, edgeNormal) = (separation, i, j, axis);
            }
        }

        found = new BoxAxes(faceA, faceAIndex, faceB, faceBIndex, edge, edgeA, edgeB, edgeNormal);
        return true;
    }

    /// <summary>
    /// Gaps are signed, negative for overlap. EdgeNormal is a unit axis of either sign, which
    /// BoxBox turns towards the second box.
    /// </summary>
    private record struct BoxAxes(float FaceA, int FaceAIndex, float FaceB, int FaceBIndex, float Edge, int EdgeA, int EdgeB,
        Vector3 EdgeNormal);

    /// <summary>
    /// Builds the contact from the axis with the shallowest overlap: a single point between two
    /// edges, or the clipped corners of a face.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, ref Manifold manifold)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var halfA = a.HalfExtents;
        var halfB = b.HalfExtents;
        var d = b.Center - a.Center;

        if (!SeparatingAxes(a, b, axesA, axesB, d, margin, out var found)) return false;
        var (faceA, faceAIndex, faceB, faceBIndex) = (found.FaceA, found.FaceAIndex, found.FaceB, found.FaceBIndex);
        var (edge, edgeA, edgeB, edgeNormal) = (found.Edge, found.EdgeA, found.EdgeB, found.EdgeNormal);

        // Faces give steadier contacts than edges, so an edge wins only when it is clearly the shallower way out.
        var face = MathF.Max(faceA, faceB);
        // For a face gap of -0.1 the limit is -0.095 + 0.005 = -0.09, so an edge gap of -0.08 wins
        // and one of -0.095 does not. The overlap test uses the same two numbers.
        if (edge > face * 0.95f + 0.005f)
        {
            if (Vector3.Dot(edgeNormal, d) < 0) edgeNormal = -edgeNormal;
            // From each centre, walks along the two axes other than the edge's own to the middle
            // of the edge that faces the other box: A's along the normal, B's against it. An axis
            // square to the normal has sign 0 and adds nothing.
            var onA = a.Center;
            var onB = b.Center;
            for (var k = 0; k < 3; k++)
            {
                if (k != edgeA) onA += axesA[k] * (Component(halfA, k) * MathF.Sign(Vector3.Dot(axesA[k], edgeNormal)));
                if (k != edgeB) onB -= axesB[k] * (Component(halfB, k) * MathF.Sign(Vector3.Dot(axesB[k], edgeNormal)));
            }

            var reachA = axesA[edgeA] * Component(halfA, edgeA);
            var reachB = axesB[edgeB] * Component(halfB, edgeB);
            var (pointA, pointB) = ClosestBetweenSegments(onA - reachA, onA + reachA, onB - reachB, onB + reachB);
            manifold.Normal = edgeNormal;
            // The gap comes from the separating axis, not from the distance between the two
            // points, which has no sign.
            manifold.Add((pointA + pointB) * 0.5f, edge);
            return true;
        }

        // Parallel faces give both boxes equal gaps but for rounding; the small bias then keeps A
        // as the reference.
        if (faceB > faceA + 1e-4f)
        {
            var normal = axesB[faceBIndex] * (Vector3.Dot(d, axesB[faceBIndex]) > 0 ? -1 : 1);
            FaceContact(b, axesB, faceBIndex, a, axesA, normal, margin, ref manifold);
            // With B as the reference the normal ran from B to A, while the manifold promises a to
            // b.
            manifold.Normal = -normal;
        }
        else
        {
            var normal = axesA[faceAIndex] * (Vector3.Dot(d, axesA[faceAIndex]) < 0 ? -1 : 1);
            FaceContact(a, axesA, faceAIndex, b, axesB, normal, margin, ref manifold);
            manifold.Normal = normal;
        }

        // Boxes within the margin on the tested axes can still have no clipped corner within it,
        // and then there is no contact.
        return manifold.Count > 0;
    }

    /// <summary>
    /// Half the width of a box's shadow on an axis, which must have unit length for the result to
    /// be a distance.
    /// </summary>
    private static float Project(ReadOnlySpan<Vector3> axes, Vector3 half, Vector3 onto) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], onto)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], onto)) +
        half.Z * MathF.Abs(Vector3.Dot(axes[2], onto));

    /// <summary>Clips the incident box's face against the reference face; the normal points from reference to incident.</summary>
    private static void FaceContact(in WorldShape reference, ReadOnlySpan<Vector3> referenceAxes, int face,
        in WorldShape incident, ReadOnlySpan<Vector3> incidentAxes, Vector3 normal, float margin, ref Manifold manifold)
    {
        // Four corners, and at most one more from each of the four side planes, make eight.
        Span<Vector3> polygon = stackalloc Vector3[8];
        var count = ClipIncidentFace(reference, referenceAxes, face, incident, incidentAxes, normal, polygon, out var faceCenter);
        Span<Vector3> points = stackalloc Vector3[8];
        Span<float> separations = stackalloc float[8];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var separation = Vector3.Dot(polygon[i] - faceCenter, normal);
            if (separation > margin) continue;
            // Moves the corner halfway to the reference plane, so that the point lies between the
            // two surfaces: a corner at -0.04 shifts by 0.02 along the normal.
            points[kept] = polygon[i] - normal * (separation * 0.5f);
            separations[kept++] = separation;
        }

        Reduce(points[..kept], separations[..kept], ref manifold);
    }

    /// <summary>The incident box's face nearest the reference face, clipped to the reference face's sides; returns the
    /// polygon's corner count and the reference face's centre.</summary>
    private static int ClipIncidentFace(in WorldShape reference, ReadOnlySpan<Vector3> referenceAxes, int face,
        in WorldShape incident, ReadOnlySpan<Vector3> incidentAxes, Vector3 normal, Span<Vector3> polygon, out Vector3 faceCenter)
    {
        // Holds only if the normal is the reference axis of this face, with either sign.
        faceCenter = reference.Center + normal * Component(reference.HalfExtents, face);
        // The other two axes span the face; for face 1 they are 2 and 0.
        var u = referenceAxes[(face + 1) % 3];
        var v = referenceAxes[(face + 2) % 3];
        var hu = Component(reference.HalfExtents, (face + 1) % 3);
        var hv = Component(reference.HalfExtents, (face + 2) % 3);

        var best = 0;
        var bestDot = -1f;
        for (var j = 0; j < 3; j++)
        {
            var dot = MathF.Abs(Vector3.Dot(incidentAxes[j], normal));
            if (dot > bestDot) (bestDot, best) = (dot, j);
        }

        // Of the two faces on the best-aligned axis, takes the one looking back at the reference
        // box.
        var incidentNormal = incidentAxes[best] * (Vector3.Dot(incidentAxes[best], normal) > 0 ? -1 : 1);
        var center = incident.Center + incidentNormal * Component(incident.HalfExtents, best);
        var e1 = incidentAxes[(best + 1) % 3] * Component(incident.HalfExtents, (best + 1) % 3);
        var e2 = incidentAxes[(best + 2) % 3] * Component(incident.HalfExtents, (best + 2) % 3);

        Span<Vector3> scratch = stackalloc Vector3[8];
        // The corners go round the face in order, because Clip takes neighbours in the list as the
        // ends of an edge.
        polygon[0] = center + e1 + e2;
        polygon[1] = center - e1 + e2;
        polygon[2] = center - e1 - e2;
        polygon[3] = center + e1 - e2;
        var count = 4;
        // Input and output swap on each pass, since clipping in place could overwrite corners not
        // yet read. After four passes the result is back in the caller's polygon.
        count = Clip(polygon, count, scratch, u, Vector3.Dot(u, faceCenter) + hu);
        count = Clip(scratch, count, polygon, -u, -Vector3.Dot(u, faceCenter) + hu);
        count = Clip(polygon, count, scratch, v, Vector3.Dot(v, faceCenter) + hv);
        return Clip(scratch, count, polygon, -v, -Vector3.Dot(v, faceCenter) + hv);
    }

    /// <summary>Keeps the part of a polygon on the inner side of a plane (dot(plane, p) at most offset).</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 plane, float offset)
    {
        var written = 0;
        if (count == 0) return 0;
        // Starting from the last corner includes the edge that closes the polygon.
        var previous = input[count - 1];
        var previousDistance = Vector3.Dot(plane, previous) - offset;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var distance = Vector3.Dot(plane, current) - offset;
            // The ends lie on different sides, so the divisor below is not zero. Distances of -1
            // and 3 give t = 0.25. The crossing is written before the current corner to keep the
            // corners in order.
            if ((previousDistance <= 0) != (distance <= 0) && written < output.Length)
            {
                var t = previousDistance / (previousDistance - distance);
                output[written++] = previous + (current - previous) * t;
            }

            if (distance <= 0 && written < output.Length) output[written++] = current;
            (previous, previousDistance) = (current, distance);
        }

        return written;
    }

    /// <summary>Keeps at most four points: the deepest, and those that span the largest area with it.</summary>
    private static void Reduce(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> separations, ref Manifold manifold)
    {
        // The caller's manifold has to be empty, as Add drops whatever exceeds its capacity.
        if (points.Length <= Manifold.Capacity)
        {
            for (var i = 0; i < points.Length; i++) manifold.Add(points[i], separations[i]);
            return;
        }

        // The deepest point is chosen first, so the reduced manifold keeps the true MinSeparation.
        var first = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (separations[i] < separations[first]) first = i;
        }

        int second = first, third = first, fourth = first;
        float best = -1;
        for (var i = 0; i < points.Length; i++)
        {
            var score = Vector3.DistanceSquared(points[i], points[first]);
            if (score > best) (best, second) = (score, i);
        }

        var edge = points[second] - points[first];
        best = -1;
        for (var i = 0; i < points.Length; i++)
        {
            // The squared cross product grows with the triangle's area, so the widest triangle on
            // the first edge wins, whichever side it lies on.
            var score = Vector3.Cross(edge, points[i] - points[first]).LengthSquared();
            if (score > best) (best, third) = (score, i);
        }

        // The fourth lies across the first edge from the third, as far from it as possible.
        var plane = Vector3.Cross(edge, points[third] - points[first]);
        // Starts at the lowest float rather than -1, since scores are negative when the remaining
        // points lie on the third's side.
        best = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == first || i == second || i == third) continue;
            // With corners (0,0), (2,2) and (2,0) taken, the cross products give (0,2) a score of
            // 16 and (1,2) one of 8, so (0,2) becomes the fourth.
            var score = -Vector3.Dot(plane, Vector3.Cross(edge, points[i] - points[first]));
            if (score > best) (best, fourth) = (score, i);
        }

        manifold.Add(points[first], separations[first]);
        manifold.Add(points[second], separations[second]);
        manifold.Add(points[third], separations[third]);
        if (fourth != first) manifold.Add(points[fourth], separations[fourth]);
    }
}
