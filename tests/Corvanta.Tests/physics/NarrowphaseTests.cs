/*
 * Overlap and contact generation are checked here directly on WorldShape values, with no scene or
 * stepping. Make supplies the named shapes for the two table-driven tests, whose expected
 * distances come from simple geometry. The random test instead compares Narrowphase with a
 * separate separating-axis calculation built from the boxes' own axes and half extents. Overlap is
 * asked in both argument orders, since the answer must not depend on which shape comes first.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

/// <summary>The shape tests against hand-worked touching distances: each pair overlaps just inside it and not just outside.</summary>
public sealed class NarrowphaseTests
{
    /// <summary>
    /// The last arm takes "capsule upright" and also any misspelt name, so a typo in the test data
    /// yields an upright capsule, not an error. Capsules reach 1.5 along their axis (1 to the end
    /// of the segment plus radius 0.5) and 0.5 across it.
    /// </summary>
    private static WorldShape Make(string kind, Vector3 at) => kind switch
    {
        "box" => WorldShape.Box(at, Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.5f)),
        "box turned 45" => WorldShape.Box(at, Rotations.Yaw(45), new Vector3(0.5f, 0.5f, 0.5f)),
        "box tipped on an edge" => WorldShape.Box(at, Rotations.Euler(0, 45, 45), new Vector3(0.5f, 0.5f, 0.5f)),
        "sphere" => WorldShape.Sphere(at, 0.5f),
        "capsule along x" => WorldShape.Capsule(at - Vector3.UnitX, at + Vector3.UnitX, 0.5f),
        _ => WorldShape.Capsule(at - Vector3.UnitY, at + Vector3.UnitY, 0.5f),
    };

    [Theory]
    [InlineData("box", "box", 1)]
    [InlineData("box", "box turned 45", 0.5f + 0.70711f)]
    [InlineData("box turned 45", "box turned 45", 1.41421f)]
    [InlineData("box", "sphere", 1)]
    [InlineData("box turned 45", "sphere", 0.70711f + 0.5f)]
    [InlineData("sphere", "sphere", 1)]
    [InlineData("box", "capsule along x", 2)]
    [InlineData("box", "capsule upright", 1)]
    [InlineData("sphere", "capsule along x", 2)]
    [InlineData("capsule upright", "capsule upright", 1)]
    [InlineData("capsule along x", "capsule upright", 2)]
    public void ShapesTouchAtTheirCombinedReach(string first, string second, float touching)
    {
        foreach (var (gap, overlaps) in new[] { (-0.01f, true), (0.01f, false) })
        {
            var a = Make(first, Vector3.Zero);
            // The second shape is shifted along x, so the touching distance is the sum of both
            // reaches on x: box and lying capsule give 0.5 + 1.5 = 2, and two cubes turned 45
            // degrees meet edge to edge at 2 × 0.70711.
            var b = Make(second, new Vector3(touching + gap, 0, 0));
            Assert.True(Narrowphase.Overlap(a, b) == overlaps, $"{first} and {second} {gap:+0.00;-0.00} from touching");
            Assert.True(Narrowphase.Overlap(b, a) == overlaps, $"{second} and {first} {gap:+0.00;-0.00} from touching");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("box turned 45")]
    [InlineData("box tipped on an edge")]
    [InlineData("sphere")]
    [InlineData("capsule along x")]
    public void ContactsOnTheFloorPushUpAndLieBetweenTheSurfaces(string kind)
    {
        var floor = WorldShape.Box(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(10, 0.5f, 10));
        // A unit cube standing on an edge has its lowest point half a face diagonal below the
        // centre, about 0.707 instead of 0.5.
        var lowest = kind == "box tipped on an edge" ? 0.5f * MathF.Sqrt(2) : 0.5f;
        // Every shape is sunk 0.05 into the floor, whose top is y = 0, so one set of expected
        // numbers fits all kinds.
        var shape = Make(kind, new Vector3(0, lowest - 0.05f, 0));
        var manifold = new Manifold();

        Assert.True(Narrowphase.Collide(floor, shape, 0.02f, ref manifold));

        // The normal runs from the first shape to the second, so passing the floor first makes it
        // point up.
        Assert.True(Vector3.Dot(manifold.Normal, Vector3.UnitY) > 0.999f, $"normal {manifold.Normal}");
        for (var i = 0; i < manifold.Count; i++)
        {
            Assert.Equal(-0.05f, manifold.Separations[i], 0.002f);
            // Penetration is a negative separation, and the point lies midway between the
            // surfaces: halfway from 0 to -0.05 is -0.025.
            Assert.Equal(-0.025f, manifold.Points[i].Y, 0.002f);
        }

        // A face rests on four corners, an edge on its two ends, a lying capsule along its length.
        Assert.Equal(kind switch { "box" or "box turned 45" => 4, "capsule along x" => 3, "sphere" => 1, _ => 2 }, manifold.Count);
    }

    [Fact]
    public void BoxPairsOverlapExactlyWhenNoSeparatingAxisExists()
    {
        // The fixed seed repeats the same boxes on each run, so a reported case number can be
        // reproduced. Adding or reordering draws changes the later cases.
        var random = new Random(11);
        var disagreements = new List<string>();
        for (var i = 0; i < 4000; i++)
        {
            var a = RandomBox(random, Vector3.Zero);
            var b = RandomBox(random, new Vector3(Next(random, -3, 3), Next(random, -3, 3), Next(random, -3, 3)));
            var separation = LargestSeparation(a, b);
            // Within a millimetre of touching, float rounding can tip the answer either way, so
            // such pairs prove nothing.
            if (MathF.Abs(separation) < 1e-3f) continue;
            if (Narrowphase.Overlap(a, b) != separation < 0 || Narrowphase.Overlap(b, a) != separation < 0) disagreements.Add($"case {i}: separation {separation}");
        }

        Assert.Empty(disagreements);
    }

    private static float Next(Random random, float low, float high) => low + random.NextSingle() * (high - low);

    private static WorldShape RandomBox(Random random, Vector3 at) => WorldShape.Box(at,
        Rotations.Euler(Next(random, 0, 360), Next(random, 0, 360), Next(random, 0, 360)),
        new Vector3(Next(random, 0.05f, 1.5f), Next(random, 0.05f, 1.5f), Next(random, 0.05f, 1.5f)));

    /// <summary>The largest gap over the fifteen candidate axes: negative exactly when the boxes overlap.</summary>
    private static float LargestSeparation(WorldShape a, WorldShape b)
    {
        Vector3[] axesA = [a.AxisX, a.AxisY, a.AxisZ], axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var axes = new List<Vector3>([.. axesA, .. axesB]);
        foreach (var u in axesA)
        {
            foreach (var v in axesB)
            {
                var cross = Vector3.Cross(u, v);
                // Nearly parallel edges give a cross product close to zero, which cannot be
                // normalised reliably. The face axes already cover that situation.
                if (cross.Length() > 1e-3f) axes.Add(Vector3.Normalize(cross));
            }
        }

        // One axis with a gap is enough to prove the boxes apart, hence the maximum. Unit cubes
        // 1.2 apart along x give 1.2 - 0.5 - 0.5 = 0.2 on that axis.
        return axes.Max(axis => MathF.Abs(Vector3.Dot(b.Center - a.Center, axis)) - Reach(a, axesA, axis) - Reach(b, axesB, axis));

        // Half the length of the box's shadow on the axis. A unit cube seen at 45 degrees gives
        // 0.5 × 0.7071 twice, about 0.7071.
        static float Reach(WorldShape box, Vector3[] own, Vector3 axis) =>
            box.HalfExtents.X * MathF.Abs(Vector3.Dot(own[0], axis)) + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(own[1], axis)) +
            box.HalfExtents.Z * MathF.Abs(Vector3.Dot(own[2], axis));
    }
}
