/*
 * Turns the proportions in a CarStyle into the meshes of a car and caches the set by style. For is
 * the way in: it looks the style up under a lock and on a miss runs the private constructor, which
 * works out the common heights and cabin ends and passes them to the helpers. Body, roof, glass,
 * lamps, bumpers and spoiler are built in the car's own frame, with x across, y up from the ground
 * and z towards the nose. Tyre, rim, mirror and plate are left for CarModel to place.
 */
namespace Corvanta.Platform.Rendering;

/// <summary>The meshes of one car style, made once and shared by every car of that style.</summary>
internal sealed class CarMeshes
{
    private const int WheelSegments = 16;
    /// <summary>
    /// The key is the whole record compared by value, so colours count too: styles that differ only
    /// in BodyColor get separate sets. Entries are never removed, so a style once asked for keeps
    /// its meshes in memory.
    /// </summary>
    private static readonly Dictionary<CarStyle, CarMeshes> Made = [];
    private static readonly Lock Gate = new();

    private CarMeshes(CarStyle style)
    {
        // For the default style the top is 0.2 + 0.62 = 0.82. The cabin is 4.3 * 0.48 = 2.064 long
        // around z = -0.172, so it runs from cabinBack = -1.204 to CabinFront = 0.86.
        var (length, width, clearance, height) = (style.Length, style.Width, style.GroundClearance, style.BodyHeight);
        var top = clearance + height;
        var cabinLength = length * style.CabinLength;
        var cabinMiddle = length * style.CabinOffset;
        CabinFront = cabinMiddle + cabinLength / 2;
        var cabinBack = cabinMiddle - cabinLength / 2;

        // Hull and Greenhouse take the same top and cabinBack, so the body's rear deck starts to
        // fall just where the rear window stands.
        Body = Hull(style, top, cabinBack);
        (Roof, Glass) = Greenhouse(style, top, cabinBack);
        Tyre = Wheel(style.WheelRadius, style.WheelWidth);
        Rim = RimMesh(style.Rims, style.WheelRadius, style.WheelWidth);
        Mirror = Primitives.Box(new Vector3(0.12f, 0.1f, 0.18f));
        Plate = Primitives.Quad(0.52f, 0.12f);

        var lightY = clearance + height * 0.68f;
        // A low nose makes the hull's front lean back over a shorter height, so the lamps move
        // back with it: NoseHeight 0.8 on a 4.3 m car gives 2.15 - 0.05 - 0.03 = 2.07.
        var front = length / 2 - 0.05f - (1 - style.NoseHeight) * 0.15f;
        HeadLights = Pair(width / 2 - 0.28f, lightY, front, new Vector3(0.34f, 0.1f, 0.08f));
        TailLights = Pair(width / 2 - 0.25f, clearance + height * 0.72f, -length / 2 + 0.05f, new Vector3(0.36f, 0.1f, 0.08f));

        var trim = new MeshBuilder();
        // Each bumper stands 2 cm proud of the hull at the sides, the end and below, which keeps
        // their faces from coinciding.
        trim.Box(new Vector3(-width / 2 - 0.02f, clearance - 0.02f, length / 2 - 0.12f), new Vector3(width / 2 + 0.02f, clearance + 0.14f, length / 2 + 0.02f));
        trim.Box(new Vector3(-width / 2 - 0.02f, clearance - 0.02f, -length / 2 - 0.02f), new Vector3(width / 2 + 0.02f, clearance + 0.14f, -length / 2 + 0.12f));
        Trim = trim.Build("Bumpers");

        // Null means no spoiler, and CarModel then adds no part for it.
        Spoiler = style.Spoiler switch
        {
            SpoilerKind.Wing => Wing(width, top, -length / 2 + 0.3f),
            SpoilerKind.Lip => Lip(width, clearance + height * style.TailHeight, -length / 2 + 0.12f),
            _ => null,
        };
    }

    public Mesh Body { get; }
    public Mesh Roof { get; }
    public Mesh Glass { get; }
    public Mesh Tyre { get; }
    public Mesh Rim { get; }
    public Mesh Mirror { get; }
    public Mesh Plate { get; }
    public Mesh HeadLights { get; }
    public Mesh TailLights { get; }
    public Mesh Trim { get; }
    public Mesh? Spoiler { get; }

    /// <summary>Where the windscreen meets the bonnet, along the car.</summary>
    public float CabinFront { get; }

    public static CarMeshes For(CarStyle style)
    {
        // The lock is held while the meshes are built, so two threads asking for the same new
        // style cannot both build it. If the constructor throws, nothing is stored and the next
        // call tries again.
        lock (Gate)
        {
            if (!Made.TryGetValue(style, out var meshes)) Made[style] = meshes = new CarMeshes(style);
            return meshes;
        }
    }

    /// <summary>The lower body: a side profile pushed out across the width, narrower at the shoulders.</summary>
    private static Mesh Hull(CarStyle style, float top, float cabinBack)
    {
        var (half, clearance, height) = (style.Length / 2, style.GroundClearance, style.BodyHeight);
        // A pickup's tail edge is capped at 92% of the body height, even with TailHeight 1; other
        // shapes are capped at the body's top.
        var deck = style.Shape == BodyShape.Pickup ? clearance + height * 0.92f : top;
        // Corners of the side view, X along the car and Y up, in order: along the underside to the
        // nose, up, back over the bonnet and cabin base, then down the tail. The loops below join
        // neighbours and wrap from last to first, so a new corner must go in at its place in the
        // outline.
        Vector2[] profile =
        [
            new(-half + 0.06f, clearance),
            new(half - 0.12f, clearance),
            new(half, clearance + height * 0.38f),
            new(half - 0.06f, clearance + height * style.NoseHeight),
            new(half * 0.35f, top),
            new(cabinBack, top),
            new(-half + 0.12f, Math.Min(deck, clearance + height * style.TailHeight)),
            new(-half, clearance + height * 0.42f),
        ];

        var builder = new MeshBuilder { Inside = new Vector3(0, clearance + height / 2, 0) };
        var shoulder = clearance + height * 0.55f;
        Vector3 At(Vector2 point, float side)
        {
            // Above 55% of the height each side draws in linearly, up to 9 cm at the top. A 1.8 m
            // wide car is 0.81 from the middle there, just outside the 0.8 where the windows
            // stand.
            var pinch = point.Y > shoulder ? (point.Y - shoulder) / (top - shoulder) * 0.09f : 0;
            return new Vector3(side * (style.Width / 2 - pinch), point.Y, point.X);
        }

        // U runs from 0 at the tail to 1 at the nose and v from 0 at the underside to 1 at the
        // top, on both sides alike, so lettering in a texture reads backwards on one of them.
        Vector2 SideUv(Vector2 point) => new(point.X / style.Length + 0.5f, (point.Y - clearance) / height);
        // Each side is a fan of triangles around the average corner, so the outline must stay
        // fully visible from that point or triangles would overlap.
        var middle = profile.Aggregate(Vector2.Zero, (sum, point) => sum + point) / profile.Length;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < profile.Length; i++)
            {
                var (a, b) = (profile[i], profile[(i + 1) % profile.Length]);
                builder.Triangle(At(middle, side), At(a, side), At(b, side), SideUv(middle), SideUv(a), SideUv(b));
            }
        }

        // Joins the two sides with one strip per outline edge, which makes the floor, nose, bonnet
        // and tail.
        for (var i = 0; i < profile.Length; i++)
        {
            var (a, b) = (profile[i], profile[(i + 1) % profile.Length]);
            builder.Quad(At(a, -1), At(b, -1), At(b, 1), At(a, 1));
        }

        return builder.Build("Car body");
    }

    /// <summary>The roof slab and the band of windows below it.</summary>
    private static (Mesh Roof, Mesh Glass) Greenhouse(CarStyle style, float top, float back)
    {
        var (length, cabinHeight) = (style.Length * style.CabinLength, style.CabinHeight);
        var front = back + length;
        var roof = top + cabinHeight;
        // The share of the cabin's length by which the windscreen leans back; the rear window
        // leans by 25% or 60% of that. A default sedan's roof starts 0.26 * 2.064 = 0.54 behind
        // the windscreen's foot and ends 0.32 ahead of the rear window's.
        var slope = style.Shape is BodyShape.Van ? 0.12f : style.Shape is BodyShape.Sports or BodyShape.Coupe ? 0.34f : 0.26f;
        var (roofFront, roofBack) = (front - length * slope, back + length * slope * (style.Shape is BodyShape.Hatchback or BodyShape.Suv or BodyShape.Van ? 0.25f : 0.6f));
        var (baseHalf, roofHalf) = (style.Width / 2 - 0.1f, style.Width / 2 - 0.24f);

        Vector3 B(float side, float z) => new(side * baseHalf, top, z);
        Vector3 R(float side, float z) => new(side * roofHalf, roof - 0.06f, z);
        var glass = new MeshBuilder { Inside = new Vector3(0, top + cabinHeight / 2, back + length / 2) };
        // Front, rear, left and right panes only: the body closes the cabin below and the slab
        // above.
        glass.Quad(B(-1, front), R(-1, roofFront), R(1, roofFront), B(1, front));
        glass.Quad(B(1, back), R(1, roofBack), R(-1, roofBack), B(-1, back));
        glass.Quad(B(-1, back), R(-1, roofBack), R(-1, roofFront), B(-1, front));
        glass.Quad(B(1, front), R(1, roofFront), R(1, roofBack), B(1, back));

        var slab = new MeshBuilder();
        // The slab's underside is 1 cm below the top edge of the glass and it reaches 2 cm past it
        // all round, so no gap shows.
        slab.Box(new Vector3(-roofHalf - 0.02f, roof - 0.07f, roofBack - 0.02f), new Vector3(roofHalf + 0.02f, roof, roofFront + 0.02f));
        return (slab.Build("Car roof"), glass.Build("Car glass"));
    }

    private static Mesh Wheel(float radius, float width)
    {
        var builder = new MeshBuilder();
        builder.Tube(Vector3.UnitX, Vector3.UnitY, radius, -width / 2, width / 2, WheelSegments, caps: true);
        // A slightly smaller open tube, 1 cm longer at each end, leaves a raised ring on both side
        // walls.
        builder.Tube(Vector3.UnitX, Vector3.UnitY, radius * 0.93f, -width / 2 - 0.01f, width / 2 + 0.01f, WheelSegments, caps: false);
        return builder.Build("Tyre");
    }

    /// <summary>A rim on the +x face of a wheel, seen from outside the car on the right.</summary>
    private static Mesh RimMesh(RimStyle style, float radius, float width)
    {
        var builder = new MeshBuilder();
        // 2 mm beyond the tyre's raised ring, so the two do not flicker against each other.
        var face = width / 2 + 0.012f;
        var size = radius * 0.66f;
        // Disc and Dish have no spokes and get a solid plate instead.
        var spokes = style switch { RimStyle.FiveSpoke => 5, RimStyle.MultiSpoke => 10, _ => 0 };
        if (style is RimStyle.Disc or RimStyle.Dish) builder.Disc(new Vector3(style == RimStyle.Dish ? face - 0.04f : face, 0, 0), Vector3.UnitX, Vector3.UnitY, size, 16);
        builder.Tube(Vector3.UnitX, Vector3.UnitY, size, face - (style == RimStyle.Dish ? 0.06f : 0.025f), face + 0.004f, 16, caps: false);
        for (var i = 0; i < spokes; i++)
        {
            // Five spokes stand 72 degrees apart and ten stand 36 apart, each centred halfway
            // between hub and edge.
            var turn = Rotations.AngleAxis(360f * i / spokes, Vector3.UnitX);
            var thickness = spokes > 5 ? 0.03f : 0.055f;
            builder.Box(new Vector3(face - 0.01f, 0, 0) + turn.Rotate(new Vector3(0, size / 2, 0)), turn, new Vector3(0.012f, size / 2, thickness / 2));
        }

        builder.Box(new Vector3(face, 0, 0), Quaternion.Identity, new Vector3(0.02f, radius * 0.12f, radius * 0.12f));
        return builder.Build("Rim " + style);
    }

    /// <summary>
    /// Puts both lamps in one mesh, so a single renderer and material serve the pair; x is the
    /// distance of each lamp's centre from the car's middle.
    /// </summary>
    private static Mesh Pair(float x, float y, float z, Vector3 size)
    {
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f }) builder.Box(new Vector3(side * x, y, z) - size / 2, new Vector3(side * x, y, z) + size / 2);
        return builder.Build("Lamps");
    }

    private static Mesh Wing(float width, float top, float z)
    {
        var builder = new MeshBuilder();
        // The struts stay 0.6 from the middle whatever the width, so a car narrower than about
        // 1.36 m would have them stick out past the blade.
        foreach (var side in new[] { -0.6f, 0.6f })
        {
            builder.Box(new Vector3(side - 0.03f, top - 0.02f, z - 0.04f), new Vector3(side + 0.03f, top + 0.24f, z + 0.04f));
        }

        builder.Box(new Vector3(-width / 2 + 0.05f, top + 0.24f, z - 0.18f), new Vector3(width / 2 - 0.05f, top + 0.29f, z + 0.12f));
        return builder.Build("Wing");
    }

    private static Mesh Lip(float width, float y, float z)
    {
        var builder = new MeshBuilder();
        // Stops 12 cm short of each side and starts 1 cm below y, so that it sinks into the tail
        // edge.
        builder.Box(new Vector3(-width / 2 + 0.12f, y - 0.01f, z - 0.1f), new Vector3(width / 2 - 0.12f, y + 0.06f, z + 0.06f));
        return builder.Build("Lip");
    }
}
