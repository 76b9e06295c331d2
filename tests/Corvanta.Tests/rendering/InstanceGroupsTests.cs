/*
 * Checks how InstanceGroups sorts loose renderers into groups of one mesh and one material that
 * can be drawn together. OpenFleet must come first: it makes the camera and a row of cubes in one
 * paint. Each PopIn then grows the moving objects, runs a frame, lets the StaticBatcher list what
 * it has not merged in Loose, and gathers that list for the camera. The tests read Groups for
 * opaque renderers and SeeThrough for transparent ones.
 */
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class InstanceGroupsTests : EngineTest
{
    private readonly StaticBatcher _batcher = new();
    private readonly InstanceGroups _groups = new();
    private readonly Material _paint = new("Paint", Color.Blue);
    /// <summary>
    /// Null until OpenFleet has run; PopIn reads it.
    /// </summary>
    private Camera _eye = null!;
    private List<MeshRenderer> _fleet = [];
    /// <summary>
    /// What PopIn grows each frame: the fleet, plus anything a test adds to it.
    /// </summary>
    private readonly List<MeshRenderer> _moving = [];

    [Fact]
    public void MovingCarsOfOneShapeAndPaintDrawAsOneGroupAtTheirOwnPlaces()
    {
        OpenFleet();
        var sign = MeshRenderer.CreatePrimitive(PrimitiveType.Sphere, "Sign", _paint).Require<MeshRenderer>();
        sign.Transform.Position = new Vector3(0, 0, 20);
        _moving.Add(sign);
        var grid = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Grid", new Material("Grid") { Transparent = true }).Require<MeshRenderer>();
        grid.Transform.Position = new Vector3(0, 0, 40);

        PopIn();
        PopIn();

        // The cube and the sphere share a paint but not a shape; the see-through grid goes apart, to be blended last.
        Assert.Equal(2, _groups.Groups.Count);
        var group = _groups.Groups.Single(each => each.Mesh == Mesh.Cube);
        Assert.Same(_paint, group.Material);
        Assert.Equal(_fleet, group.Renderers.ToArray());
        // Models runs parallel to Renderers: entry i is the world matrix of renderer i.
        for (var i = 0; i < _fleet.Count; i++) Assert.Equal(_fleet[i].Transform.LocalToWorld, group.Models[i]);
        Assert.Same(grid, Assert.Single(_groups.SeeThrough).Renderer);
        Assert.All(_fleet, car => Assert.Equal(Time.FrameCount, car.DrawnFrame));
    }

    /// <summary>
    /// The name picks a case in the switch; the flag says whether the changed car should then form
    /// an opaque group of one. A see-through car is false here because it goes to SeeThrough
    /// instead.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "hidden", false },
        { "renderer off", false },
        { "on a layer the camera does not see", false },
        { "behind the camera", false },
        { "own paint", true },
        { "other paint", true },
        { "see-through paint", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACarThatDiffersIsNotDrawnWithTheGroup(string change, bool groupOfItsOwn)
    {
        OpenFleet();
        PopIn();
        var odd = _fleet[2];
        switch (change)
        {
            case "hidden": odd.GameObject.SetActive(false); break;
            case "renderer off": odd.Enabled = false; break;
            case "on a layer the camera does not see":
                odd.GameObject.Layer = 5;
                // All bits but bit 5, so the camera sees every layer except the car's.
                _eye.CullingMask = ~(1 << 5);
                break;
            // The camera stands at z -10 and looks along +z, so -30 is 20 metres behind it.
            case "behind the camera": odd.Transform.Position = new Vector3(0, 0, -30); break;
            // Reading Material gives the car its own copy, so the shared paint stays blue for the
            // others.
            case "own paint": odd.Material.Color = Color.Red; break;
            // Same name and colour, but another object: groups go by the material's identity, not
            // by its values.
            case "other paint": odd.SharedMaterial = new Material("Paint", Color.Blue); break;
            case "see-through paint": odd.Material.Transparent = true; break;
        }

        // Two frames, so a group kept from the frame before cannot hide a member it should have lost.
        PopIn();
        PopIn();

        var shared = _groups.Groups.Single(group => group.Material == _paint);
        // The remaining four must keep their order, with no gap or leftover where the odd car was.
        Assert.Equal(_fleet.Where(car => car != odd), shared.Renderers.ToArray());
        var own = _groups.Groups.Where(group => group != shared).ToList();
        if (groupOfItsOwn)
        {
            var group = Assert.Single(own);
            Assert.Same(odd.SharedMaterial, group.Material);
            Assert.Equal([odd], group.Renderers.ToArray());
            Assert.Equal(odd.Transform.LocalToWorld, group.Models[0]);
        }
        else
        {
            Assert.Empty(own);
        }

        Assert.Equal(change == "see-through paint", _groups.SeeThrough.Any(each => each.Renderer == odd));
    }

    [Fact]
    public void ADepthPassGroupsByShapeAloneAndAFrameOfTheSameAllocatesNothing()
    {
        OpenFleet();
        // One car now has its own material, which splits the fleet in a colour pass but not in the
        // pass below.
        _fleet[1].Material.Color = Color.Red;
        PopIn();
        PopIn();

        _groups.Clear();
        // With null for the material, only the shape is left to tell cars apart, so all five fall
        // into one group.
        foreach (var car in _fleet) _groups.Add(car, 0, null, car.Transform.LocalToWorld);
        Assert.Equal(_fleet.Count, Assert.Single(_groups.Groups).Count);

        var viewProjection = _eye.ViewMatrix * _eye.ProjectionMatrix;
        // The PopIn calls have already let the lists grow to size, so repeated gathering has to
        // reuse them. The counter covers this thread alone, which keeps work on other threads out
        // of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _groups.Gather(_batcher.Loose, _eye, viewProjection);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Gathering replaced the depth group: four cars in the shared paint and the red one by
        // itself.
        Assert.Equal(2, _groups.Groups.Count);
    }

    /// <summary>A camera looking down +z at a row of cubes, all in one paint, merged once as a still scene would be.</summary>
    private void OpenFleet()
    {
        _eye = new GameObject("Eye").AddComponent(new Camera());
        _eye.Transform.Position = new Vector3(0, 2, -10);
        _fleet = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var car = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, $"Car{i}", _paint).Require<MeshRenderer>();
            // The five cars stand at x -6, -3, 0, 3 and 6, all 15 metres ahead of the camera along
            // z.
            car.Transform.Position = new Vector3(i * 3 - 6, 0, 5);
            return car;
        })];
        _moving.AddRange(_fleet);
        Step();
        _batcher.Prepare();
    }

    /// <summary>A frame of the cars' pop-in: each grows a little, so none stands still long enough to be merged.</summary>
    private void PopIn()
    {
        foreach (var moving in _moving) moving.Transform.LocalScale *= 1.01f;
        Step();
        _batcher.Prepare();
        // View comes before projection because System.Numerics multiplies row vectors from the
        // left.
        _groups.Gather(_batcher.Loose, _eye, _eye.ViewMatrix * _eye.ProjectionMatrix);
    }
}
