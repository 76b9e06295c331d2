using Corvanta.Desktop;
using BoundingBox = Corvanta.Platform.Rendering.BoundingBox;

namespace Corvanta.Tests.Rendering;

/// <summary>What the frame's shadow map gets back of the still depth: if a caster's texels were left out, its shadow
/// would stay behind on the ground where it was.</summary>
public sealed class ShadowDirtyRectsTests
{
    private const int Size = 100;

    /// <summary>A map 100 texels (and metres) wide, seen straight down, its centre over the origin: a texel per metre.</summary>
    private static readonly Matrix4x4 TopDown =
        Matrix4x4.CreateLookAt(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ) * Matrix4x4.CreateOrthographic(Size, Size, 1, 100);

    [Theory]
    [InlineData(0, 0, 47, 47, 6, 6)]
    [InlineData(10.3, -20.6, 37, 26, 6, 6)]
    [InlineData(-49, 0, 96, 47, 4, 6)]
    [InlineData(49.3, 49.3, 0, 96, 4, 4)]
    public void ACastersRectHoldsItsBoxAndAMarginClippedToTheMap(float x, float z, int left, int bottom, int width, int height)
    {
        var dirty = new ShadowDirtyRects(Size);
        dirty.Add(TopDown, Box(x, z));

        Assert.Equal((left, bottom, width, height), Assert.Single(dirty.Rects));
    }

    [Fact]
    public void ACasterOffTheMapLeavesNothingToRestore()
    {
        var dirty = new ShadowDirtyRects(Size);
        dirty.Add(TopDown, Box(80, 0));
        Assert.Empty(dirty.Rects);
    }

    [Fact]
    public void ManyCastersBecomeOneRectThatStillHoldsEveryOne()
    {
        var dirty = new ShadowDirtyRects(Size);
        var boxes = Enumerable.Range(0, 30).Select(i => Box(-40 + i * 2.5f, -30 + i)).ToList();
        foreach (var box in boxes) dirty.Add(TopDown, box);

        Assert.True(dirty.Rects.Count < boxes.Count);
        foreach (var box in boxes)
        {
            // Straight down, a texel per metre: world x runs right to left across the map, z bottom to top.
            var (left, right, bottom, top) = (Size / 2 - box.Max.X, Size / 2 - box.Min.X, Size / 2 + box.Min.Z, Size / 2 + box.Max.Z);
            Assert.Contains(dirty.Rects, r => r.X <= left && r.X + r.Width >= right && r.Y <= bottom && r.Y + r.Height >= top);
        }

        dirty.Clear();
        Assert.Empty(dirty.Rects);
    }

    /// <summary>A 1 m cube standing on the ground.</summary>
    private static BoundingBox Box(float x, float z) => new BoundingBox(new Vector3(x - 0.5f, 0, z - 0.5f), new Vector3(x + 0.5f, 1, z + 0.5f));
}
