/*
 * Runs Narrowphase.Overlap and Narrowphase.OverlapByContact on the same generated shapes and
 * collects the cases where they differ. Make, Place and Turn draw from one seeded Random, so the
 * cases repeat from run to run, and adding, removing or reordering a draw changes the cases after
 * it. Shapes with no volume are left out of the sample and have a test of their own.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

/// <summary>The quick yes/no overlap triggers use answers exactly as the full contact does, for every pair of shapes:
/// scattered at random, and set square on a half-unit grid where faces, edges and ends touch exactly.</summary>
public sealed class TriggerOverlapTests
{
    [Theory]
    [InlineData("box", "box")]
    [InlineData("box", "sphere")]
    [InlineData("sphere", "box")]
    [InlineData("box", "capsule")]
    [InlineData("capsule", "box")]
    [InlineData("sphere", "sphere")]
    [InlineData("sphere", "capsule")]
    [InlineData("capsule", "sphere")]
    [InlineData("capsule", "capsule")]
    public void QuickOverlapAnswersAsTheContactDoes(string first, string second)
    {
        // The seed comes from lengths and first letters because string hash codes differ between
        // processes. The unequal factors give box/sphere and sphere/box different cases.
        var random = new Random(first.Length * 7919 + second.Length * 31 + first[0] + second[0]);
        var disagreements = new List<string>();
        var (overlapping, apart) = (0, 0);
        for (var i = 0; i < 6000; i++)
        {
            // Odd cases sit on the grid, even ones are scattered.
            var square = i % 2 == 1;
            var a = Make(first, random, Vector3.Zero, square);
            var b = Make(second, random, Place(random, square), square);
            var expected = Narrowphase.OverlapByContact(a, b);
            if (Narrowphase.Overlap(a, b) != expected) disagreements.Add($"case {i}: {Describe(a)} / {Describe(b)}, contact says {expected}");
            if (expected) overlapping++;
            else apart++;
        }

        Assert.Empty(disagreements);
        // Agreement proves little if nearly all pairs give one answer, so both answers must turn
        // up more than 1000 times in 6000.
        Assert.True(overlapping > 1000 && apart > 1000, $"{overlapping} overlapping, {apart} apart: the sample misses one answer");
    }

    [Fact]
    public void ShapesWithNoVolumeOverlapNothing()
    {
        // All three shapes share a centre, so only the missing volume can make the answer false.
        var flat = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(1, 0, 1));
        var point = WorldShape.Sphere(Vector3.Zero, 0);
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
        Assert.False(Narrowphase.Overlap(flat, box));
        Assert.False(Narrowphase.Overlap(box, point));
    }

    private static float Next(Random random, float low, float high) => low + random.NextSingle() * (high - low);

    /// <summary>
    /// Bounds count half units, and the + 1 makes the upper one inclusive: -4 to 4 gives -2 to 2 in
    /// steps of 0.5. Halves are exact in a float, so touching positions and sizes carry no
    /// rounding.
    /// </summary>
    private static float Half(Random random, int low, int high) => random.Next(low, high + 1) * 0.5f;

    private static Vector3 Place(Random random, bool square) => square
        ? new Vector3(Half(random, -4, 4), Half(random, -4, 4), Half(random, -4, 4))
        : new Vector3(Next(random, -2.5f, 2.5f), Next(random, -2.5f, 2.5f), Next(random, -2.5f, 2.5f));

    private static Quaternion Turn(Random random, bool square) => square
        ? Rotations.Euler(90 * random.Next(4), 90 * random.Next(4), 90 * random.Next(4))
        : Rotations.Euler(Next(random, 0, 360), Next(random, 0, 360), Next(random, 0, 360));

    private static WorldShape Make(string kind, Random random, Vector3 at, bool square)
    {
        // Never zero: 0.5, 1 or 1.5 on the grid, at least 0.05 otherwise.
        float Size() => square ? Half(random, 1, 3) : Next(random, 0.05f, 1.5f);
        switch (kind)
        {
            case "box":
                return WorldShape.Box(at, Turn(random, square), new Vector3(Size(), Size(), Size()));
            case "sphere":
                return WorldShape.Sphere(at, Size());
            default:
                // The capsule's segment runs from -reach to +reach around its centre; the radius,
                // drawn last, adds to each end.
                var reach = Vector3.Transform(new Vector3(0, Size(), 0), Turn(random, square));
                return WorldShape.Capsule(at - reach, at + reach, Size());
        }
    }

    private static string Describe(WorldShape shape) => shape.Kind == ShapeKind.Box
        ? $"box at {shape.Center} half {shape.HalfExtents} turned {shape.Rotation}"
        : $"{shape.Kind} {shape.P0}-{shape.P1} r {shape.Radius}";
}
