/*
 * Puts the whole check scene together in a single call to Build, which leaves nothing behind but
 * the objects it creates. Order matters in places: the hero car must exist before the sparkle and
 * the engine sound are hung on it, and the mirror texture before both the camera that draws into
 * it and the panel that shows it. BuildPanel covers the screen interface and BuildLabel the panel
 * in the world, while Shape and Checker supply the solids and the ground texture. Once built, the
 * scene is driven by its components, with key presses handled by RenderCheckKeys.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;

namespace Corvanta.Scenes;

/// <summary>A developer scene that shows what the renderer can draw: primitives, generated cars, a line, particles,
/// 3D text, a mirror view from a second camera, sun shadows (a tall post throws one across the ground), an interface
/// panel with a turned element and a gradient, and a world-space panel whose mask clips. No menu leads here; start it with
/// <c>--scene RenderCheck</c>; O switches to portrait and back, H sounds the horn over the engine.</summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static void Build()
    {
        RenderSettings.Skybox = RenderSettings.SkyGradient("Check sky", Color.Hex(0x2F6DB5), Color.Hex(0xCFE3F2), Color.Hex(0x5B5548));

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, -30, 0);
        sun.AddComponent(new Light { Intensity = 1.05f, Color = new Color(1, 0.97f, 0.9f) });

        // The texture holds two squares a side and is repeated 8 times each way, so the ground
        // shows 16 squares along each edge.
        var asphalt = new Material("Asphalt") { MainTexture = Checker(), MainTextureScale = new Vector2(8, 8) };
        var ground = MeshRenderer.CreatePrimitive(PrimitiveType.Plane, "Ground", asphalt);
        ground.Transform.LocalScale = new Vector3(4, 1, 4);

        // Solids are lifted to stand on the ground at height 0: a cube or sphere by half its
        // height, as with 0.75 for this crate of 1.5, and the cylinders by their y scale.
        Shape(PrimitiveType.Cube, "Crate", new Vector3(-5, 0.75f, 3), new Vector3(1.5f), Color.Hex(0xD9822B));
        Shape(PrimitiveType.Cylinder, "Barrel", new Vector3(5, 0.6f, 3), new Vector3(0.9f, 0.6f, 0.9f), Color.Hex(0x2E86C1));
        Shape(PrimitiveType.Sphere, "Ball", new Vector3(-3.2f, 0.6f, -3), new Vector3(1.2f), Color.Hex(0x27AE60));
        for (var i = 0; i < 5; i++)
        {
            // The cones form a row at x = -4, -2, 0, 2 and 4.
            var cone = Shape(PrimitiveType.Cylinder, $"Cone{i}", new Vector3(-4 + i * 2, 0.35f, 7), new Vector3(0.35f, 0.35f, 0.35f), Color.Hex(0xFF6A00));
            // Changing the shared material affects this cone alone, because Shape makes a new
            // material for each solid.
            cone.Require<MeshRenderer>().SharedMaterial!.EmissionColor = new Color(0.15f, 0.05f, 0);
        }

        Shape(PrimitiveType.Cube, "ShadowPost", new Vector3(1.2f, 1.5f, -3.6f), new Vector3(0.4f, 3, 0.4f), Color.Hex(0xECF0F1));

        // A flat slab 0.04 high that rests on the ground, centred on the spot where the second car
        // is parked.
        var marker = Shape(PrimitiveType.Cube, "FinishPoint", new Vector3(3.4f, 0.02f, -2), new Vector3(2.4f, 0.04f, 5), Color.Yellow);
        // Unlit keeps the yellow even, whatever the sun and the shadows do around it.
        marker.Require<MeshRenderer>().SharedMaterial!.Unlit = true;

        var hero = CarModel.Build(new GameObject("HeroCar"), CarStyle.Catalogue(6), plateText: "CORVANTA");
        hero.Transform.SetPose(new Vector3(0, 0, 0), Rotations.Yaw(-25));
        hero.SetCamber(4, 2);
        // The paint's materials belong to the built model, so these changes have to come after
        // CarModel.Build.
        hero.Paint.Neon.Color = Color.Hex(0x00E5FF).WithAlpha(0.7f);
        hero.Paint.Rim.MainTexture = CarTextures.Rim(2);
        hero.Paint.Plate.MainTexture = CarTextures.Plate(1);
        var second = CarModel.Build(new GameObject("SecondCar"), CarStyle.Catalogue(11), plateText: "PARK 01");
        second.Transform.SetPose(new Vector3(3.4f, 0, -2), Rotations.Yaw(180));
        // The glow is switched off here and on the third car, which leaves the hero as the one car
        // showing it.
        second.NeonGlow.SetActive(false);
        var third = CarModel.Build(new GameObject("ThirdCar"), CarStyle.Catalogue(4));
        third.Transform.SetPose(new Vector3(-3.5f, 0, 3.5f), Rotations.Yaw(70));
        third.NeonGlow.SetActive(false);
        // White keeps the body colour from tinting the decal set on the next line.
        third.Paint.Body.Color = Color.White;
        third.Paint.Body.MainTexture = CarTextures.Decal(1);

        var guide = new GameObject("GuideLine").AddComponent(new LineRenderer { Width = 0.25f, Color = Color.Hex(0xDBFA3F) });
        // The points lie 0.05 above the ground so that the line is not buried in it. The last one,
        // at z = 0.8, stops 0.3 short of the yellow marker, whose near edge is at z = 0.5.
        guide.SetPositions([new Vector3(0.5f, 0.05f, 3), new Vector3(2, 0.05f, 1.5f), new Vector3(3.4f, 0.05f, 0.8f)]);
        // Being a child of the hero car, the emitter keeps its place 2.2 above it wherever the car
        // is put.
        var sparkle = new GameObject("Sparkle", hero.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        // A pitch of -90 degrees points the emitter's forward axis straight up.
        sparkle.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        // The steady rate alone keeps about 40 * 1.2 = 48 particles alive, with the burst on top
        // of that. The end colour has zero alpha, so they fade out instead of vanishing at full
        // strength.
        sparkle.AddComponent(new ParticleEmitter
        {
            Burst = 40, RateOverTime = 40, StartLifetime = 1.2f, StartSpeed = 2.5f, SpreadAngle = 40, GravityModifier = 0.3f,
            StartColor = Color.Hex(0xFFD54A), EndColor = Color.Hex(0xFF6A00).WithAlpha(0), StartSize = 0.14f, EndSize = 0.05f, Additive = true,
        });
        var sign = new GameObject("Sign");
        sign.Transform.SetPose(new Vector3(0, 3.2f, 8), Quaternion.Identity);
        sign.AddComponent(new TextMesh { Text = "RENDER CHECK", CharacterSize = 0.9f, Color = Color.White });

        // The tag marks this camera as the main one, which tells it apart from the mirror camera.
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(-7.5f, 4.2f, -9);
        eye.Transform.LookAt(new Vector3(-2.2f, 0.4f, 1.5f));
        eye.AddComponent(new Camera { FieldOfView = 50 });

        // The size equals that of the Mirror element in BuildPanel, 320 by 180, so the picture is
        // shown without stretching; change the two together.
        var mirror = new RenderTexture(320, 180, "Mirror view");
        var back = new GameObject("Mirror Camera");
        back.Transform.Position = new Vector3(6, 2.5f, 8);
        back.Transform.LookAt(Vector3.Zero);
        // With a target texture set, this camera draws into the texture and not onto the screen.
        back.AddComponent(new Camera { FieldOfView = 55, TargetTexture = mirror, Depth = 1 });

        BuildPanel(mirror);
        BuildLabel();
        hero.GameObject.AddComponent(new AudioSource { Clip = AudioClip.Load("sounds/engine_loop.wav"), Loop = true, Volume = 0.5f });
        eye.AddComponent<AudioListener>();
        // The horn has no clip of its own and does not play at the start; RenderCheckKeys passes
        // the clip each time H is pressed.
        var horn = new GameObject("Horn").AddComponent(new AudioSource { PlayOnAwake = false });
        new GameObject("Keys").AddComponent(new RenderCheckKeys { Horn = horn, HornClip = AudioClip.Load("sounds/horn.wav") });
    }

    /// <summary>
    /// Elements are given an anchor, an offset and a size. Anchor (0, 1) is the top left corner and
    /// (1, 0) the bottom right, so offsets from a right or top edge are negative to lead inwards.
    /// </summary>
    private static void BuildPanel(RenderTexture mirror)
    {
        var canvas = UiFactory.Canvas("Interface");
        var panel = UiFactory.Image(canvas.Transform, "Panel", new Vector2(0, 1), new Vector2(24, -24), new Vector2(380, 420),
            UiFactory.PanelColor, Sprite.RoundedPanel(18));
        UiFactory.Text(panel.Transform, "Title", "Render check", new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(340, 44), 32);
        // The dash, the ü and the euro sign are there to exercise characters outside ASCII; keep
        // some when changing the text.
        UiFactory.Text(panel.Transform, "Body", "Primitives, cars, sky, line, particles, 3D text, a mirror view — Münze € 1.250",
            new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(340, 70), 20);
        UiFactory.Button(panel.Transform, "PlayButton", "PLAY", new Vector2(0, 0), new Vector2(20, 20), new Vector2(160, 56));
        UiFactory.Button(panel.Transform, "ExitButton", "EXIT", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(160, 56),
            color: Color.Hex(0xC0392B));
        UiFactory.Toggle(panel.Transform, "Sound", "Sound", new Vector2(0, 0), new Vector2(20, 186), new Vector2(160, 32), isOn: true);
        UiFactory.Slider(panel.Transform, "Volume", new Vector2(1, 0), new Vector2(-20, 194), new Vector2(160, 16), value: 0.7f);
        // The preset text has 8 characters and so fits the limit of 10.
        UiFactory.InputField(panel.Transform, "PlateField", new Vector2(0.5f, 0), new Vector2(0, 126), new Vector2(340, 44), "Number plate",
            characterLimit: 10).Text = "CORVANTA";
        var fuel = UiFactory.Image(panel.Transform, "Fuel", new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(340, 18),
            Color.Hex(0x27AE60));
        // The fill amount takes effect only with the Filled type, which is why the bars and dials
        // in this scene set both.
        fuel.Type = ImageType.Filled;
        fuel.FillAmount = 0.65f;

        string[] icons = ["coin", "star", "settings", "home", "sound", "car", "lock", "restart"];
        for (var i = 0; i < icons.Length; i++)
        {
            // Icons run leftwards from the top right corner in steps of 60, leaving gaps of 8
            // between widths of 52; the eighth is at -24 - 7 * 60 = -444.
            UiFactory.Image(canvas.Transform, $"Icon {icons[i]}", new Vector2(1, 1), new Vector2(-24 - i * 60, -24), new Vector2(52, 52),
                Color.White, Sprite.FromIcon(icons[i]));
        }

        var gauge = UiFactory.Image(canvas.Transform, "Gauge", new Vector2(1, 1), new Vector2(-24, -96), new Vector2(64, 64), Color.Hex(0xE74C3C));
        (gauge.Type, gauge.FillMethod, gauge.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.7f);
        // Uses the same radial fill as the gauge but on a ring sprite, so the cut can be compared
        // on a plain image and on a shaped one.
        var dial = UiFactory.Image(canvas.Transform, "Dial", new Vector2(1, 1), new Vector2(-100, -96), new Vector2(64, 64), Color.Hex(0x2ECC71),
            Sprite.Ring);
        (dial.Type, dial.FillMethod, dial.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.4f);

        // Turned about its middle, shaded from top to bottom, its label turning with it.
        var badge = UiFactory.Image(canvas.Transform, "TurnedBadge", new Vector2(1, 1), new Vector2(-200, -190), new Vector2(200, 56),
            Color.White, Sprite.RoundedPanel(12));
        badge.Transform.LocalRotation = Rotations.Euler(0, 0, 15);
        badge.GameObject.AddComponent(new Gradient1 { topColor = Color.Hex(0xF9D423), bottomColor = Color.Hex(0xE2262A) });
        UiFactory.Text(badge.Transform, "TurnedLabel", "TURNED", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 50), 26).Bold = true;

        var frame = UiFactory.Image(canvas.Transform, "MirrorFrame", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(336, 196),
            Color.Hex(0x1B1F27), Sprite.RoundedPanel(10));
        // Centred in a frame of 336 by 196, which leaves a border of 8 on each side.
        var view = UiFactory.Element(frame.Transform, "Mirror", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 180));
        // The rectangle starts at u = 1 and has a width of -1, so a point a quarter of the way
        // from the left reads the texture at u = 0.75.
        view.GameObject.AddComponent(new RawImage { Texture = mirror, UvRect = new UiRect(1, 0, -1, 1) }); // a mirror shows the view turned round
    }

    /// <summary>An interface panel standing in the world over the ball.</summary>
    private static void BuildLabel()
    {
        var canvas = UiFactory.Canvas("Ball label");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(240, 80);
        canvas.Transform.SetPose(new Vector3(-6.4f, 1.1f, -4.4f), Rotations.Yaw(36));
        // Scales canvas units down to world units: 240 by 80 becomes 2.4 by 0.8.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        UiFactory.Panel(canvas.Transform, "Back", Color.Hex(0x10141C).WithAlpha(0.85f), Sprite.RoundedPanel(14));
        UiFactory.Text(canvas.Transform, "Name", "BALL 3/5", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(220, 36), 28);
        var bar = UiFactory.Image(canvas.Transform, "Bar", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 16), Color.Hex(0xF1C40F));
        bar.Type = ImageType.Filled;
        // Matches the "3/5" written above it; both are fixed values, so change them together.
        bar.FillAmount = 0.6f;

        // A strip that masks a text too long for it: the text stops at the strip's edges on the plane.
        var strip = UiFactory.Image(canvas.Transform, "Ticker", new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(160, 22),
            Color.Hex(0x2E86C1));
        // The mask clips what lies beneath the strip in the hierarchy, so the text has to be its
        // child. Centred and 420 wide in a strip of 160, the text box reaches 130 past each end.
        strip.GameObject.AddComponent<RectMask>();
        UiFactory.Text(strip.Transform, "TickerText", "<<< MASKED TEXT RUNS PAST >>>", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(420, 22), 18);
    }

    /// <summary>
    /// Makes a separate material per call, which Build relies on when it changes the emission of a
    /// cone or the lighting of the marker.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        var shape = MeshRenderer.CreatePrimitive(type, name, new Material(name, color));
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        return shape;
    }

    /// <summary>
    /// Whole-number division groups the pixels into squares of 8: (3, 3) adds up to 0 and takes the
    /// first colour, (10, 3) gives 1 and the second, (10, 10) gives 2 and the first again.
    /// </summary>
    private static Texture2D Checker() => Texture2D.Generate("Asphalt", 16, 16, (x, y) =>
        ((x / 8) + (y / 8)) % 2 == 0 ? Color.Hex(0x4A4E54) : Color.Hex(0x55595F));
}
