using Corvanta.Desktop;
using BoundingBox = Corvanta.Platform.Rendering.BoundingBox;

namespace Corvanta.Tests.Rendering;

/// <summary>Which parts of the shadow map a box touches: the frame's map gets the still depth back there (a caster's
/// texels left out would leave its shadow behind where it was), and only boxes in the shadowed square pay for shadows.</summary>
public sealed class ShadowMapRegionTests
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

    /// <summary>The shadows fade out by 98% of the way from the shadowed square's centre to its edge: a surface short
    /// of that must keep the shadow code (and a moving car there must go into the map), one wholly past the edge need not.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(23.3, true)]
    [InlineData(-23.3, true)]
    [InlineData(24.6, false)]
    [InlineData(-26, false)]
    public void OnlyWhatLiesInTheShadowedSquareCanShowAShadow(float east, bool reaches)
    {
        // The map seen straight down, a whole map's side across, its square's centre 5 m north of the map's.
        var map = Matrix4x4.CreateLookAt(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ)
            * Matrix4x4.CreateOrthographic(ShadowMap.Side, ShadowMap.Side, 1, 100);
        var focus = new Vector2(0.5f, 0.5f + 5 / ShadowMap.Side);
        var (alongX, alongZ) = (Post(east, 5), Post(0, 5 + east));

        Assert.Equal(reaches, ShadowMap.Reaches(map, focus, alongX));
        Assert.Equal(reaches, ShadowMap.Reaches(map, focus, alongZ));
    }

    /// <summary>A thin post 20 cm square.</summary>
    private static BoundingBox Post(float x, float z) => new(new Vector3(x - 0.1f, 0, z - 0.1f), new Vector3(x + 0.1f, 1, z + 0.1f));

    /// <summary>A 1 m cube standing on the ground.</summary>
    private static BoundingBox Box(float x, float z) => new BoundingBox(new Vector3(x - 0.5f, 0, z - 0.5f), new Vector3(x + 0.5f, 1, z + 0.5f));
}
