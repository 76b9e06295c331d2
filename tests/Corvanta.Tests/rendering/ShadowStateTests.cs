/*
 * Asks the render world which shadow kind a camera gets while imitating the renderer's calls
 * around one view. Both tests go through DrawnWith, which raises the camera's pre-cull event,
 * reads the answer and raises post-render. One runs a real level through its camera views, the
 * other builds a small scene whose listeners switch the sun's shadows. Cameras are queried in draw
 * order, because a listener of one camera changes a light that the others share.
 */
using Corvanta.Cars;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Rendering;

/// <summary>Which sun shadows each camera is told to draw with, read the way the window's renderer reads them: after
/// the camera's pre-cull listeners, before its post-render ones.</summary>
public sealed class ShadowStateTests : LevelTest
{
    // What the renderer does around one camera's view.
    private static LightShadows DrawnWith(Camera camera)
    {
        // The read has to sit between the two notifications: a listener may change the light in
        // pre-cull and restore it in post-render, so a read outside the pair would miss the
        // change.
        camera.NotifyPreCull();
        var shadows = RenderWorld.Current.ShadowsFor(camera);
        camera.NotifyPostRender();
        return shadows;
    }

    [Fact]
    public void The_chase_view_draws_soft_shadows_and_the_wheel_view_with_its_mirrors_none()
    {
        StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        var main = Camera.Main!;
        var mirrors = new[] { Manager.Player[Manager.p].Require<Player>().leftMirror!, Manager.Player[Manager.p].Require<Player>().rightMirror! }
            .Select(mirror => mirror.Require<Camera>()).ToArray();
        Assert.Equal(LightShadows.Soft, DrawnWith(main));

        var seen = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            Press("CameraButton");
            // The mirror is opened only in the wheel view, which is why that entry alone lists two
            // cameras.
            if (ChaseCamera.Current!.View == ChaseView.Wheel) Press("RightMirrorButton");
            Step();
            var shown = RenderWorld.Current.CamerasInDrawOrder();
            seen.Add($"{ChaseCamera.Current!.View}: {string.Join(", ", shown.Select(camera => $"{camera.Name} {DrawnWith(camera)}"))}");
        }

        Assert.Equal(
        [
            $"ThirdPerson: {main.Name} Soft",
            $"Wheel: RightMirrorCamera None, {main.Name} None",
            $"Fixed: {main.Name} Soft",
        ], seen);

        // A mirror draws without shadows even while the sun casts them for the main view.
        foreach (var mirror in mirrors) Assert.Equal(LightShadows.None, RenderWorld.Current.ShadowsFor(mirror));
    }

    [Fact]
    public void A_camera_that_switches_the_sun_s_shadows_off_before_it_draws_leaves_them_to_the_others()
    {
        // No depth is given to Main, and it draws between Proximity at -1 and Small at 1. ToList
        // finishes each camera's pair of notifications before the next begins, so Main meets the
        // sun already restored to Hard.
        var sun = new GameObject("Sun").AddComponent(new Light { Shadows = LightShadows.Hard });
        var main = new GameObject("Main").AddComponent(new Camera());
        var proximity = new GameObject("Proximity").AddComponent(new Camera { TargetTexture = new RenderTexture(64, 64, "Proximity"), Depth = -1 });
        proximity.PreCull += _ => sun.Shadows = LightShadows.None;
        proximity.PostRender += _ => sun.Shadows = LightShadows.Hard;
        var small = new GameObject("Small").AddComponent(new Camera { NoShadows = true, Depth = 1 });
        Step();

        Assert.Equal(
            [("Proximity", LightShadows.None), ("Main", LightShadows.Hard), ("Small", LightShadows.None)],
            RenderWorld.Current.CamerasInDrawOrder().Select(camera => (camera.Name, DrawnWith(camera))).ToList());
        Assert.Equal(LightShadows.Hard, sun.Shadows);

        // A disabled light casts nothing although its Shadows value is still Hard.
        sun.Enabled = false;
        Assert.Equal(LightShadows.None, DrawnWith(main));
    }
}
