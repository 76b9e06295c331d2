/*
 * Checks which cameras draw and in what order, how they map between world and screen, and which
 * sky a scene shows. The tests build cameras through AddCamera, then ask the camera or RenderWorld
 * directly, with no frame run in between. Only the sky test loads scenes, since the sky belongs to
 * the active scene. Positions follow a convention where an unturned camera looks along +z with +x
 * to its right.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void CamerasDrawTexturesFirstThenByDepthAndSkipWhatIsOff()
    {
        // Depth 5 is the highest here, yet this camera must come before those at 0 and 2, because
        // it draws to a texture.
        var mirror = AddCamera("Mirror", depth: 5, target: new RenderTexture(256, 128));
        var overlay = AddCamera("Overlay", depth: 2);
        var main = AddCamera("Main", depth: 0);
        var sameDepth = AddCamera("Second at 0", depth: 0);
        var proximity = AddCamera("Proximity", depth: -1, target: new RenderTexture(128, 128));
        AddCamera("Switched off", depth: 1).Enabled = false;
        AddCamera("Hidden", depth: 1).GameObject.SetActive(false);

        // Texture cameras come first, by depth (-1, 5), then screen cameras by depth (0, 0, 2);
        // the two at 0 keep the order they were added in.
        Assert.Equal([proximity, mirror, main, sameDepth, overlay], RenderWorld.Current.CamerasInDrawOrder());

        main.Depth = 3;
        Assert.Equal([proximity, mirror, sameDepth, overlay, main], RenderWorld.Current.CamerasInDrawOrder());
    }

    [Fact]
    public void MainCameraIsTheEnabledOneWithTheTag()
    {
        var other = AddCamera("Other", depth: 0);
        var tagged = AddCamera("Tagged", depth: 0);
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        // Other is still enabled, but without the tag it does not step in as the main camera.
        Assert.Null(Camera.Main);
        Assert.NotNull(other);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 3, -2)]
    [InlineData(true, -4, 1.5f)]
    public void ScreenPointsAndRaysAgree(bool orthographic, float x, float y)
    {
        Screen.Resize(1280, 720);
        var camera = AddCamera("Eye", depth: 0);
        camera.Orthographic = orthographic;
        // The view covers the right half of a 1280 pixel wide screen, so X must land between 640
        // and 1280.
        camera.Rect = new ViewRect(0.5f, 0, 0.5f, 1);
        camera.Transform.SetPose(new Vector3(1, 2, -10), Rotations.Yaw(10));
        var point = camera.Transform.TransformPoint(new Vector3(x, y, 12));

        var screen = camera.WorldToScreenPoint(point);
        Assert.InRange(screen.X, 640, 1280);
        // Z is the depth along the camera's forward axis, 12 for each row, not the straight
        // distance to the point.
        Assert.Equal(12, screen.Z, 3);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product gives how far along the ray the point lies, which holds for a direction
        // of length 1; the ray is right if it passes within a millimetre there.
        var closest = ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(point, closest) < 1e-3f, $"{closest} is not {point}");
    }

    [Fact]
    public void ThePointAheadIsInTheMiddleAndRightIsRight()
    {
        var camera = AddCamera("Eye", depth: 0);
        camera.Transform.SetPose(Vector3.Zero, Rotations.Yaw(90));

        Assert.Equal(new Vector2(0.5f, 0.5f), Flat(camera.WorldToViewportPoint(new Vector3(10, 0, 0))), new VectorComparer());
        Assert.True(camera.WorldToViewportPoint(new Vector3(10, 0, -3)).X > 0.5f, "the camera's right is -z when it looks along +x");
        Assert.True(camera.WorldToViewportPoint(new Vector3(10, 3, 0)).Y > 0.5f);
        Assert.True(camera.CanSee(new BoundingBox(new Vector3(9, -1, -1), new Vector3(11, 1, 1))));
        Assert.False(camera.CanSee(new BoundingBox(new Vector3(-11, -1, -1), new Vector3(-9, 1, 1))), "behind");
        Assert.False(camera.CanSee(new BoundingBox(new Vector3(2000, -1, -1), new Vector3(2001, 1, 1))), "beyond the far plane");

        static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    }

    [Fact]
    public void EachSceneKeepsItsOwnSky()
    {
        var dusk = RenderSettings.SkyGradient("Dusk", Color.Blue, Color.Red, Color.Black);
        Runtime.Catalogue.Add("Dusk", () => RenderSettings.Skybox = dusk);
        Runtime.Catalogue.Add("Plain", () => new GameObject("Nothing"));

        LoadScene("Dusk");
        Assert.Same(dusk, RenderSettings.Skybox);
        LoadScene("Plain");
        // Plain set no sky, so the one from Dusk must not leak through; the scene's settings then
        // fall back to the default sky.
        Assert.Null(RenderSettings.Skybox);
        Assert.Same(RenderSettings.DefaultSky, RenderSettings.Of(SceneManager.ActiveScene).Sky);
        LoadScene("Dusk");
        Assert.Same(dusk, RenderSettings.Of(SceneManager.ActiveScene).Sky);
    }

    private static Camera AddCamera(string name, float depth, RenderTexture? target = null) =>
        new GameObject(name).AddComponent(new Camera { Depth = depth, TargetTexture = target });

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Two vectors within the tolerance count as equal and must share a hash, which a hash of
        /// their exact values could not promise.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
