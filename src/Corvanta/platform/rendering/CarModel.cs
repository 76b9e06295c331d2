/*
 * Assembles a car as child objects of a given root, using the cached meshes from CarMeshes and the
 * materials of a CarPaint. Build adds the fixed parts first, then mirrors, plates and neon, then
 * the wheels, and last attaches a CarBody holding the references that later code changes. Nothing
 * removes earlier parts, so call it once per root.
 */
namespace Corvanta.Platform.Rendering;

/// <summary>Builds low-poly cars: body, cabin, glass, lights, mirrors, plates with text, neon glow and four wheels with
/// rims, under one root whose origin is on the ground between the axles, facing +z.</summary>
public static class CarModel
{
    /// <summary>Builds a car's parts under a root object and returns the <see cref="CarBody"/> that lists them.</summary>
    public static CarBody Build(GameObject root, CarStyle style, CarPaint? paint = null, string plateText = "")
    {
        // The style's colours are used only here: a paint passed in wins over them, and cars given
        // the same one share its materials.
        paint ??= CarPaint.Create(style, root.Name);
        var meshes = CarMeshes.For(style);
        var (length, width) = (style.Length, style.Width);
        var bodyTop = style.GroundClearance + style.BodyHeight;

        var body = Part(root, "Body", meshes.Body, paint.Body);
        var cabin = Part(root, "Cabin", meshes.Roof, paint.Body);
        var glass = Part(root, "Glass", meshes.Glass, paint.Glass);
        Part(root, "Lights", meshes.HeadLights, paint.HeadLight);
        Part(root, "TailLights", meshes.TailLights, paint.TailLight);
        Part(root, "Trim", meshes.Trim, paint.Trim);
        if (meshes.Spoiler is { } spoiler) Part(root, "Spoiler", spoiler, paint.Body);

        // ToArray makes the lazy query run now and just once; each further enumeration would add
        // another pair of mirrors. The order, left then right, is the one CarBody.Mirrors
        // promises.
        var mirrors = new[] { -1, 1 }.Select(side => Part(root, side < 0 ? "MirrorLeft" : "MirrorRight", meshes.Mirror, paint.Mirror,
            new Vector3(side * (width / 2 + 0.06f), bodyTop + 0.08f, meshes.CabinFront - 0.15f))).ToArray();

        var plateY = style.GroundClearance + style.BodyHeight * 0.35f;
        var plates = new List<MeshRenderer>();
        var texts = new List<TextMesh>();
        // Each plate sits 1.2 cm beyond the body's end. The half turn at the front also carries
        // the text, whose local offset of -0.005 then points forwards, so it lies on the outer
        // side of both plates.
        foreach (var (name, z, yaw) in new[] { ("PlateFront", length / 2 + 0.012f, 180f), ("PlateRear", -length / 2 - 0.012f, 0f) })
        {
            var plate = Part(root, name, meshes.Plate, paint.Plate, new Vector3(0, plateY, z));
            plate.Transform.LocalRotation = Rotations.Yaw(yaw);
            plates.Add(plate);
            var text = plate.GameObject.AddChild("PlateText", new Vector3(0, 0, -0.005f));
            texts.Add(text.AddComponent(new TextMesh { Text = plateText, CharacterSize = 0.09f, MaxWidth = 0.48f, Color = Color.Hex(0x101820) }));
        }

        var neon = root.AddChild("NeonGlow", new Vector3(0, 0.03f, 0));
        // A 1.8 m wide, 4.3 m long car gets a glow of 2.07 by 4.085 m, which shows beyond the
        // sides but not the ends.
        neon.Transform.LocalScale = new Vector3(width * 1.15f / 10, 1, length * 0.95f / 10); // the plane is 10 m across
        MeshRenderer.Attach(neon, Mesh.Plane, paint.Neon);

        var axle = length * style.Wheelbase / 2;
        // Sets the tyre's outer wall 2 cm inside the body's widest line: 0.9 - 0.12 - 0.02 = 0.76
        // for the default style.
        var track = width / 2 - style.WheelWidth / 2 - 0.02f;
        var mounts = new Transform[4];
        var wheels = new Transform[4];
        var rims = new MeshRenderer[4];
        for (var i = 0; i < 4; i++)
        {
            // Indices 0 to 3 are front left, front right, rear left, rear right; SetCamber works
            // out axle and side by the same tests, so change both together.
            var (front, right) = (i < 2, i % 2 == 1);
            // Cutting the first five letters turns "WheelFL" into "WheelMountFL". The mount is one
            // wheel radius up, so the tyre touches the ground.
            var mount = root.AddChild("WheelMount" + CarBody.WheelNames[i][5..],
                new Vector3(right ? track : -track, style.WheelRadius, front ? axle : -axle));
            // A separate object below the mount lets steering and spin be set without overwriting
            // the camber.
            var wheel = mount.AddChild(CarBody.WheelNames[i]);
            Part(wheel, "Tyre", meshes.Tyre, paint.Tyre);
            var rim = Part(wheel, "Rim", meshes.Rim, paint.Rim);

            // The rim is made for the right side; on the left it turns to face out.
            if (!right) rim.Transform.LocalRotation = Rotations.Yaw(180);
            (mounts[i], wheels[i], rims[i]) = (mount.Transform, wheel.Transform, rim);
        }

        return root.AddComponent(new CarBody
        {
            Style = style, Paint = paint, Body = body, Cabin = cabin, Glass = glass, WheelMounts = mounts, Wheels = wheels,
            Rims = rims, Plates = [.. plates], PlateTexts = [.. texts], Mirrors = mirrors, NeonGlow = neon,
        });
    }

    /// <summary>
    /// Without a position the part stays at its parent's origin, which suits meshes already built
    /// in the car's frame.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position = default) =>
        MeshRenderer.Attach(parent.AddChild(name, position), mesh, material);
}
