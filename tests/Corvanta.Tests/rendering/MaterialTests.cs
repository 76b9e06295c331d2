/*
 * Checks who shares a material, how named shader values are stored, which renderers are listed for
 * drawing and which index lists a mesh refuses. SharedMaterial is the object a renderer was given,
 * so a change to it shows on all its users. Reading Material swaps in a copy that belongs to that
 * renderer alone, and later reads return the same copy. The tests set state directly and read it
 * back without running a frame.
 */
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void ASharedMaterialChangeReachesEveryUserButAnOwnCopyStaysApart()
    {
        var paint = new Material("Paint", Color.Red);
        var cars = Enumerable.Range(0, 3).Select(i => MeshRenderer.Attach(new GameObject($"Car {i}"), Mesh.Cube, paint)).ToList();

        paint.Color = Color.Green;
        Assert.All(cars, car => Assert.Equal(Color.Green, car.SharedMaterial!.Color));

        // A marker turning green must not paint the others.
        var own = cars[0].Material;
        own.Color = Color.Yellow;
        Assert.NotSame(paint, own);
        Assert.Same(own, cars[0].Material);
        Assert.Equal(Color.Green, paint.Color);
        Assert.Equal(Color.Green, cars[1].SharedMaterial!.Color);

        paint.Color = Color.Blue;
        Assert.Equal(Color.Yellow, cars[0].SharedMaterial!.Color);
        Assert.Equal(Color.Blue, cars[2].SharedMaterial!.Color);
    }

    [Fact]
    public void ACopiedObjectSharesMaterialsUntilItAsksForItsOwn()
    {
        var paint = new Material("Paint", Color.Red);
        var original = MeshRenderer.Attach(new GameObject("Marker"), Mesh.Quad, paint);
        var ownOfOriginal = original.Material;

        var copy = GameObject.Instantiate(original.GameObject).Require<MeshRenderer>();
        // The copy starts out on the very material the original owns, but does not own it. Its
        // first read of Material therefore has to make another, or the green below would reach the
        // original too.
        Assert.Same(ownOfOriginal, copy.SharedMaterial);
        copy.Material.Color = Color.Green;
        Assert.Equal(Color.Red, original.Material.Color);
    }

    [Fact]
    public void NamedShaderValuesMapToTheMaterialsOwnProperties()
    {
        var texture = Texture2D.Solid("Decal", Color.White);
        var material = new Material();
        material.SetColor("_Color", Color.Red);
        material.SetTexture("_MainTex", texture);
        material.SetTextureOffset("_MainTex", new Vector2(0, 1.5f));
        // _Tiling is kept under its name, whereas _Color and _MainTex above land in the material's
        // own properties.
        material.SetVector("_Tiling", new Vector4(2, 3, 0, 0));

        Assert.Equal(Color.Red, material.Color);
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector2(0, 1.5f), material.MainTextureOffset);
        Assert.Equal(new Vector4(2, 3, 0, 0), material.GetVector("_Tiling"));
        Assert.True(material.HasProperty("_Tiling"));
        Assert.False(material.HasProperty("_BlendCoef"));
        // A value that was never set reads as 0 instead of failing.
        Assert.Equal(0, material.GetFloat("_BlendCoef"));
    }

    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreListedForDrawing()
    {
        var shown = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Shown", null).Require<MeshRenderer>();
        var switchedOff = MeshRenderer.CreatePrimitive(PrimitiveType.Sphere, "Off", null).Require<MeshRenderer>();
        var hidden = MeshRenderer.CreatePrimitive(PrimitiveType.Plane, "Hidden", null);
        switchedOff.Enabled = false;
        hidden.SetActive(false);

        var listed = new List<Renderer>();
        foreach (var renderer in RenderWorld.Current.Renderers) listed.Add(renderer);
        Assert.Equal([shown], listed);
        // Being listed is not the same as being seen: visibility also needs a camera that has the
        // object in view.
        Assert.False(shown.IsVisible, "no camera looks at it");
        Assert.Equal(0, shown.DrawnFrame);

        var eye = new GameObject("Eye").AddComponent(new Camera());
        eye.Transform.Position = new Vector3(0, 0, -5);
        // Visibility is worked out when asked for, so the new camera counts without a frame in
        // between.
        Assert.True(shown.IsVisible);
        // The mask drops layer 3 only, and the cube moves onto that layer on the next line.
        eye.CullingMask = ~(1 << 3);
        shown.GameObject.Layer = 3;
        Assert.False(shown.IsVisible, "the camera does not see layer 3");
        Assert.False(switchedOff.IsVisible);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "no vertex")]
    [InlineData(new[] { 0, 1 }, "three indices")]
    public void MeshesRefuseBrokenIndexLists(int[] triangles, string message)
    {
        // Throws accepts this exact exception type, not one derived from it.
        var error = Assert.Throws<ArgumentException>(() => new Mesh().Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles));
        Assert.Contains(message, error.Message);
    }
}
