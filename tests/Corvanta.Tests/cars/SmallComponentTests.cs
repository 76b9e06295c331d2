/*
 * Checks small scene components one at a time: moving textures, turning objects, drums, plates,
 * screen buttons, signs, a figure's hands and head, timers, shadows and a simple car. Each test
 * builds just the objects its component needs, advances frames with Step, RunSeconds or RunUntil,
 * and compares the result with a value worked out from the clock, the input or the scene. RunUntil
 * also returns the seconds it took, which the timer tests measure. Settings a component reads when
 * it starts must be stored before the first Step.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

public sealed class SmallComponentTests : EngineTest
{
    private static Camera MainCamera(Vector3 at)
    {
        var view = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        view.Transform.Position = at;
        return view.AddComponent(new Camera());
    }

    private static GameObject At(string name, Vector3 position)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        return item;
    }

    private static MeshRenderer Surface() =>
        MeshRenderer.Attach(new GameObject("Surface"), Primitives.Box(Vector3.One), new Material("Stripes"));

    /// <summary>
    /// Up moves the y offset and down the x offset, leaving the other axis at 0. Two seconds at a
    /// tenth per second give 0.2, so the expected 1.2 holds one whole tile more. With neither flag
    /// set the offset stays 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 1.2)]
    [InlineData(false, true, 1.2, 0)]
    [InlineData(true, true, 0, 1.2)] // up wins
    [InlineData(false, false, 0, 0)]
    public void A_spot_crawls_its_texture_a_tenth_per_second(bool up, bool down, float x, float y)
    {
        var surface = Surface();
        surface.GameObject.AddComponent(new FinishPoint { scaleUp = up, scaleDown = down });
        RunUntil(() => Time.Now >= 2, maxSeconds: 3);
        var offset = surface.Material.GetTextureOffset(Material.MainTextureName);
        Assert.Equal(x, offset.X, 0.01f);
        Assert.Equal(y, offset.Y, 0.01f);
    }

    [Fact]
    public void A_scrolling_texture_follows_the_clock_and_its_trigger_stops_and_starts_it()
    {
        var surface = Surface();
        var scroll = surface.GameObject.AddComponent(new ScrollingTextures { horizontalScrollSpeed = 0.5f });
        RunUntil(() => Time.Now >= 2, maxSeconds: 3);
        // Only the horizontal speed is set above, so the 0.25 for y is the component's own
        // default. At 2 seconds the offset is about (1, 0.5).
        Assert.Equal(new Vector2(Time.Now * 0.5f, Time.Now * 0.25f), surface.Material.MainTextureOffset);
        scroll.DoActivateTrigger();
        var held = surface.Material.MainTextureOffset;
        RunSeconds(1);
        Assert.Equal(held, surface.Material.MainTextureOffset);
        scroll.DoActivateTrigger();
        Step();
        // The offset comes from the clock and not from a running sum, so it jumps on restart: held
        // near 1 for a second, it continues near 1.5.
        Assert.Equal(Time.Now * 0.5f, surface.Material.MainTextureOffset.X, 0.001f);
    }

    /// <summary>
    /// Repeat folds the angle into 0 to 360 before comparing. One frame is worth 1 degree for the
    /// obstacle and 0.3 for the rig, so both tolerances are tight enough to fail a run that is a
    /// single frame off.
    /// </summary>
    [Fact]
    public void Turning_components_turn_by_their_rates()
    {
        var obstacle = new GameObject("Obstacle").AddComponent(new moveObstacle { speed = 30 });
        var rig = new GameObject("Rig").AddComponent<GRCamRotate>();
        RunSeconds(1);

        // A turn per frame, not per second: 30 frames turn the rig 9 degrees.
        Assert.Equal(30, MathUtil.Repeat(obstacle.Transform.EulerAngles.Y, 360), 0.5f);
        Assert.Equal(9, MathUtil.Repeat(rig.Transform.EulerAngles.Y, 360), 0.05f);
    }

    [Fact]
    public void Drums_fall_only_when_the_players_car_drives_into_their_trigger()
    {
        // The centre lies 0.1 below zero and the box is 0.2 thick, which puts the ground's upper
        // face at exactly 0.
        new GameObject("Ground").AddComponent(new BoxCollider { Size = new Vector3(40, 0.2f, 40), Center = new Vector3(0, -0.1f, 0) });
        var trigger = new GameObject("DrumTrigger");
        trigger.Transform.Position = new Vector3(0, 1, 0);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
        var drums = Enumerable.Range(0, 2).Select(i =>
        {
            var drum = new GameObject($"Drum{i}");
            // The drums hang inside the trigger themselves, with their lower faces at 1.05, so the
            // test also shows that their own presence does not release them.
            drum.Transform.Position = new Vector3(i * 0.8f, 1.5f, 0);
            drum.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.9f, 0.6f) });
            return drum.AddComponent(new Rigidbody { IsKinematic = true });
        }).ToArray();
        trigger.AddComponent(new MovingDrumTrigger { drum = drums });

        // A visitor starts at x = -6, clear of the trigger that ends at -1.5. The Step after
        // creating it lets it exist outside first, so moving it to -1 is a real entry.
        GameObject Visitor(string tag)
        {
            var visitor = new GameObject(tag) { Tag = tag };
            visitor.Transform.Position = new Vector3(-6, 1, 0);
            visitor.AddComponent(new BoxCollider { Size = Vector3.One });
            visitor.AddComponent(new Rigidbody { IsKinematic = true });
            return visitor;
        }

        var stranger = Visitor(Tags.EnemyAI);
        Step();
        stranger.Transform.Position = new Vector3(-1, 1, 0);
        RunSeconds(0.2f);
        Assert.All(drums, drum => Assert.True(drum.IsKinematic));

        var car = Visitor(Tags.Player);
        Step();
        // One unit aside in z, because the stranger still stands at z = 0 and both boxes are one
        // unit wide.
        car.Transform.Position = new Vector3(-1, 1, 1);
        RunSeconds(1);
        Assert.All(drums, drum => Assert.False(drum.IsKinematic));
        // A drum at rest on the ground has its middle at 0.45, so 1.2 leaves room for drums that
        // land on each other or tilt while still proving a fall from 1.5.
        Assert.True(drums[0].Transform.Position.Y < 1.2f, "The drum fell.");
    }

    /// <summary>
    /// A null row stores nothing and expects the default text. The other row stores its text before
    /// the Step in which the plate reads it.
    /// </summary>
    [Theory]
    [InlineData(null, MenuManager.DefaultPlateText)]
    [InlineData("ZED 42", "ZED 42")]
    public void A_plate_shows_the_stored_text_when_its_car_starts(string? stored, string shown)
    {
        if (stored is not null) Prefs.SetString(MenuKeys.NumberPlateText, stored);
        var car = new GameObject("Car");
        var text = car.AddChild("PlateText").AddComponent(new TextMesh { Text = "" });
        car.AddComponent(new numberplate { numberplatetxt = text.Transform });
        Step();
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void A_button_sits_over_the_point_of_the_chosen_car_and_stays_put_without_one()
    {
        var camera = MainCamera(new Vector3(0, 0, -10));
        var canvas = UiFactory.Canvas("Canvas");
        var button = UiFactory.Element(canvas.Transform, "Door", Vector2.Zero, Vector2.Zero, new(40, 40));
        var points = Enumerable.Range(0, 3).Select(i => At($"Door{i}", new Vector3(i * 2 - 2, 1, 0))).ToArray();
        button.GameObject.AddComponent(new WorldPositionButton { targetTransform = new() { positions = points } });
        Prefs.SetInt(Keys.Player, 2);
        Step();
        var expected = camera.WorldToScreenPoint(points[2].Transform.Position);
        Assert.Equal(expected.X, button.ScreenPosition.X, 0.5f);
        Assert.Equal(expected.Y, button.ScreenPosition.Y, 0.5f);

        // There are three points, so 7 selects none of them, and the button must keep the place it
        // got from index 2.
        Prefs.SetInt(Keys.Player, 7);
        var before = button.ScreenPosition;
        Step();
        Assert.Equal(before, button.ScreenPosition);
    }

    [Fact]
    public void A_sign_turns_to_face_the_camera_and_does_nothing_without_one()
    {
        // The first Step runs before any camera exists and must leave the rotation alone. The
        // camera then stands on the x axis from the sign, so facing it means a forward direction
        // of +x.
        var sign = new GameObject("Sign").AddComponent<LookAtCamera>();
        Step();
        Assert.Equal(Quaternion.Identity, sign.Transform.Rotation);
        MainCamera(new Vector3(10, 0, 0));
        Step();
        Assert.Equal(1, Vector3.Dot(sign.Transform.Forward, Vector3.UnitX), 0.001f);
    }

    [Fact]
    public void A_figure_holds_its_handles_and_looks_at_its_point()
    {
        var figure = new GameObject("Figure");
        var (left, right, head) = (figure.AddChild("LeftHandBone").Transform, figure.AddChild("RightHandBone").Transform,
            figure.AddChild("HeadBone", new Vector3(0, 1.7f, 0)).Transform);
        figure.AddComponent(new FigureRig { LeftHandBone = left, RightHandBone = right, HeadBone = head });
        // Only the left handle is turned, so a hand that copied the position but not the rotation
        // would miss by 30 degrees. The road point is level with the head at 1.7, which makes the
        // expected gaze exactly +z.
        var wheelLeft = At("WheelLeft", new Vector3(-0.2f, 1, 0.5f)).Transform;
        wheelLeft.Rotation = Rotations.Yaw(30);
        var wheelRight = At("WheelRight", new Vector3(0.2f, 1, 0.5f)).Transform;
        var road = At("Road", new Vector3(0, 1.7f, 10)).Transform;
        figure.AddComponent(new IKController { LeftHand = wheelLeft, RightHand = wheelRight, Head = road });
        Step();
        Assert.Equal((wheelLeft.Position, wheelRight.Position), (left.Position, right.Position));
        Assert.True(Rotations.Angle(wheelLeft.Rotation, left.Rotation) < 0.1f);
        Assert.Equal(1, Vector3.Dot(head.Forward, Vector3.UnitZ), 0.001f);
        Assert.Equal((1f, 1f, 1f, 1f, 0f), figure.Require<FigureRig>().LookAtWeights);
    }

    [Fact]
    public void A_cool_down_fills_in_its_wait_hides_and_starts_empty_when_shown_again()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var image = UiFactory.Image(canvas.Transform, "Cooldown", new Vector2(0.5f, 0.5f), Vector2.Zero, new(50, 50), Color.White);
        image.Type = ImageType.Filled;
        // A leftover fill, to show that the wait begins from empty. One frame of a 3 second wait
        // adds about 0.011, hence the limit of 0.02.
        image.FillAmount = 0.7f;
        image.GameObject.AddComponent(new CoolDown { cooldown = image, coolingDown = true, waitTime = 3 });
        Step();
        Assert.InRange(image.FillAmount, 0, 0.02f);
        var filled = RunUntil(() => !image.GameObject.ActiveSelf, maxSeconds: 4);
        Assert.InRange(filled, 2.9f, 3.1f);
        image.GameObject.SetActive(true);
        // Read without a Step in between, so the fill has to be cleared by the act of showing the
        // image, not by its next frame.
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void A_panel_with_a_delayed_disabler_hides_after_its_delay_each_time_it_shows()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent(new DelayedObjectDisabler { delay = 1.5f });
        Assert.InRange(RunUntil(() => !panel.ActiveSelf, maxSeconds: 2), 1.4f, 1.6f);
        // The second round fails if the delay is counted only once in the panel's life instead of
        // at each showing.
        panel.SetActive(true);
        Assert.InRange(RunUntil(() => !panel.ActiveSelf, maxSeconds: 2), 1.4f, 1.6f);
    }

    [Fact]
    public void A_camera_that_excludes_a_light_draws_without_its_shadows_and_gives_them_back()
    {
        var sun = new GameObject("Sun").AddComponent(new Light { Shadows = LightShadows.Soft });
        var camera = MainCamera(Vector3.Zero);
        var exclude = camera.GameObject.AddComponent(new ExcludeLights { Light = sun });
        var seen = LightShadows.Soft;
        camera.PreCull += _ => seen = sun.Shadows;
        Step();
        // The hooks are called by hand in the order a camera uses them: shadows go off before
        // culling and return after rendering, in the mode they had before.
        exclude.OnPreCull(camera);
        Assert.Equal(LightShadows.None, sun.Shadows);
        exclude.OnPostRender(camera);
        Assert.Equal(LightShadows.Soft, sun.Shadows);

        // Switched off only once the shadows are back to Soft, so the last check shows the hook
        // leaving the light untouched.
        exclude.cullLights = false;
        exclude.OnPreCull(camera);
        Assert.Equal(LightShadows.Soft, sun.Shadows);
    }

    [Fact]
    public void The_simple_car_steers_its_front_wheels_drives_all_four_and_its_tyres_follow()
    {
        var car = VehicleBuilder.Build("Simple", Vector3.Zero).GameObject;
        // The checks below rely on this order, with the two front wheels at indices 0 and 1.
        var wheels = car.GetComponentsInChildren<WheelCollider>().Take(4).ToArray();
        var tyres = Enumerable.Range(0, 4).Select(i => new GameObject($"Tyre{i}").Transform).ToArray();
        car.AddComponent(new MovementControl { wheelColliders = wheels, tyreMeshes = tyres, maxTorque = 80 });
        Input.Script.KeyDown(Key.W);
        Input.Script.KeyDown(Key.D);
        RunSeconds(1);
        // The axes are read back instead of being taken as 1, so the test holds whatever value the
        // keys have built up. Full steering would be 45 degrees and full drive a torque of 80.
        var (steer, drive) = (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        Assert.Equal((steer * 45, steer * 45), (wheels[0].SteerAngle, wheels[1].SteerAngle));
        Assert.Equal(0, wheels[2].SteerAngle);
        Assert.All(wheels, wheel => Assert.Equal(drive * 80, wheel.MotorTorque, 0.01f));
        for (var i = 0; i < 4; i++)
        {
            wheels[i].GetWorldPose(out var position, out _);
            Assert.Equal(position, tyres[i].Position);
        }
    }
}
