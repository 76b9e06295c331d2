using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes.Levels;

/// <summary>What a level's objects wear beyond their blocks, for looks alone: painted bay lines round the spots,
/// red and white bands on kerbs and walls, windows, wheels and lamps on parked cars, lamp heads on the posts, trees
/// with trunks and crowns, windows on the buildings and a grained asphalt. The pieces have no colliders and no level parts, so no rule and no check sees them.</summary>
public static class LevelDressing
{
    private const float LineWidth = 0.12f, KerbHeight = 0.6f, BandPeriod = 2f, WallBand = 0.25f;

    // Shared by every level: the pieces never change colour, so one mesh and one material each serve all.
    private static readonly Mesh Unit = Primitives.Box(Vector3.One);
    private static readonly Material Paint = new("Bay paint", Color.Hex(0xf5f5f5));
    private static readonly Material KerbRed = new("Kerb red", Color.Hex(0xd32f2f));
    private static readonly Material Glass = new("Parked glass", Color.Hex(0x1c2733));
    private static readonly Material Tyre = new("Parked tyre", Color.Hex(0x141414));
    private static readonly Material Headlight = new("Parked headlight", Color.Hex(0xfff3c4)) { Unlit = true };
    private static readonly Material Taillight = new("Parked taillight", Color.Hex(0xb71c1c)) { Unlit = true };
    private static readonly Material Bark = new("Tree bark", Color.Hex(0x5d4037));
    private static readonly Material RoofEdge = new("Roof edge", Color.Hex(0xbdbdbd));
    private static readonly Color Leaves = Color.Hex(0x2e7d32);
    private static readonly Material LampGlow = new("Lamp glow", Color.Hex(0xfff8e1)) { Unlit = true };

    private static readonly Texture2D Grain = Texture2D.Generate("Asphalt grain", 128, 128, (x, y) =>
    {
        // A fixed hash rather than a random source, so every run paints the same ground.
        var hash = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        hash = (hash ^ (hash >> 13)) * 1274126177u;
        var speck = (hash & 0xff) / 255f;
        var shade = 0.86f + 0.1f * speck + (speck > 0.97f ? 0.04f : 0);
        return new Color(shade, shade, shade);
    });

    // Amber bands across a spot, two to its length: the material's yellow shows through at full strength between
    // them, so the spot reads as plainly as a flat one while the bands crawl.
    private static readonly Texture2D SpotBands = Texture2D.Generate("Spot bands", 8, 64, (_, y) =>
        y < 20 ? new Color(1, 0.72f, 1) : Color.White);

    /// <summary>Gives a spot's own material its crawling bands and the crawl, unless the file already set one.</summary>
    public static void SpotCrawl(GameObject marker, Vector3 size)
    {
        if (marker.GetComponent<Renderer>() is not { } renderer) return;
        renderer.Material.MainTexture = SpotBands;
        renderer.Material.MainTextureScale = new Vector2(1, MathF.Max(1, MathF.Round(size.Z / 2.8f)));
        if (marker.GetComponent<Cars.FinishPoint>() is null) marker.AddComponent(new Cars.FinishPoint { scaleUp = true });
    }

    // Arrows along the surface, one to a texture's length: where the texture scrolls they run the way it slides.
    private static readonly Texture2D ChevronStrip = Texture2D.Generate("Chevrons", 32, 32, (x, y) =>
        Math.Abs(x - 16) + (y % 32) is var v && v >= 10 && v < 18 ? Color.White : new Color(0.35f, 0.35f, 0.35f));

    /// <summary>Gives a scrolling surface its own material with arrows on it, so that the slide shows.</summary>
    public static void Chevrons(GameObject built)
    {
        if (built.GetComponent<Renderer>() is not { } renderer) return;
        var size = built.GetComponent<LevelPart>()?.Size ?? Vector3.One;
        renderer.Material = new Material("Scrolling", renderer.Material.Color)
        {
            MainTexture = ChevronStrip,
            MainTextureScale = new Vector2(1, MathF.Max(1, MathF.Round(size.Z / MathF.Max(size.X, 0.5f)))),
        };
    }

    /// <summary>The ground's material: its colour over a fine grain, about one grain tile every four metres.</summary>
    public static Material Asphalt(Color colour, Vector3 size) => new("Asphalt", Lighter(colour))
    {
        MainTexture = Grain,
        MainTextureScale = new Vector2(MathF.Max(1, size.X / 4), MathF.Max(1, size.Z / 4)),
    };

    /// <summary>Adds the look of one built object, by its kind and name.</summary>
    public static void Dress(GameObject built, LevelNode node)
    {
        switch (node.Kind.Word)
        {
            case "marker": BayLines(built, node.Size); break;
            case "barrier": Bands(built, node.Size); break;
            case "car" or "vehicle": ParkedCar(built, node.Size); break;
            case "prop" when node.Name.StartsWith("Lamp", StringComparison.Ordinal): LampHead(built, node.Size); break;
            case "prop" when node.Name.StartsWith("Tree", StringComparison.Ordinal): Tree(built, node.Size, node.Color ?? Leaves); break;
            case "prop" when node.Name.StartsWith("Scenery", StringComparison.Ordinal): Building(built, node.Size); break;
        }
    }

    // A trunk under two tiers of leaves, in place of the block, which only marks where the tree stands.
    private static void Tree(GameObject tree, Vector3 size, Color leaves)
    {
        if (tree.GetComponent<Renderer>() is { } block) block.Enabled = false;
        var (foot, width) = (-size.Y / 2, MathF.Max(size.X, size.Z));
        var crown = new Material("Tree leaves", leaves);
        Piece(tree, "Trunk", new(0, foot + size.Y * 0.2f, 0), new(width * 0.18f, size.Y * 0.4f, width * 0.18f), Bark);
        Piece(tree, "Leaves", new(0, foot + size.Y * 0.55f, 0), new(width, size.Y * 0.4f, width), crown);
        var top = Piece(tree, "Crown", new(0, foot + size.Y * 0.85f, 0), new(width * 0.65f, size.Y * 0.3f, width * 0.65f), crown);
        top.Transform.LocalRotation = Rotations.Yaw(45);
    }

    // Rows of windows floor by floor on all four sides, under a pale roof edge.
    private static void Building(GameObject building, Vector3 size)
    {
        var floors = Math.Clamp((int)(size.Y / 1.4f), 1, 12);
        for (var floor = 0; floor < floors; floor++)
        {
            var y = -size.Y / 2 + (floor + 0.6f) * size.Y / (floors + 0.2f);
            Piece(building, $"WindowsX{floor}", new(0, y, 0), new(size.X + 0.04f, 0.5f, size.Z * 0.8f), Glass);
            Piece(building, $"WindowsZ{floor}", new(0, y, 0), new(size.X * 0.8f, 0.5f, size.Z + 0.04f), Glass);
        }

        Piece(building, "Roof", new(0, size.Y / 2, 0), new(size.X + 0.2f, 0.2f, size.Z + 0.2f), RoofEdge);
    }

    // Two painted lines along the spot's long sides and one across its far end, on the ground under it.
    private static void BayLines(GameObject marker, Vector3 size)
    {
        // The ground block's top lies 0.1 above the spot's foot, so the paint sits just over it.
        var ground = -size.Y / 2 + 0.11f;
        var (halfX, halfZ) = (size.X / 2 + 0.2f, size.Z / 2 + 0.1f);
        Piece(marker, "BayLineLeft", new(-halfX, ground, 0), new(LineWidth, 0.02f, 2 * halfZ), Paint);
        Piece(marker, "BayLineRight", new(halfX, ground, 0), new(LineWidth, 0.02f, 2 * halfZ), Paint);
        Piece(marker, "BayLineEnd", new(0, ground, halfZ), new(2 * halfX + LineWidth, 0.02f, LineWidth), Paint);
    }

    // Red bands every other metre along the longer side: the whole height of a kerb, the top strip of a wall.
    private static void Bands(GameObject barrier, Vector3 size)
    {
        var alongX = size.X > size.Z;
        var length = alongX ? size.X : size.Z;
        var count = (int)MathF.Floor(length / BandPeriod);
        if (count < 1 || count > 200) return;
        var height = size.Y <= KerbHeight ? size.Y + 0.02f : WallBand;
        var y = size.Y <= KerbHeight ? 0 : size.Y / 2 - WallBand / 2 + 0.01f;
        var across = (alongX ? size.Z : size.X) + 0.02f;
        for (var i = 0; i < count; i++)
        {
            var at = (i - (count - 1) / 2f) * BandPeriod;
            var (position, scale) = alongX
                ? (new Vector3(at, y, 0), new Vector3(BandPeriod / 2, height, across))
                : (new Vector3(0, y, at), new Vector3(across, height, BandPeriod / 2));
            Piece(barrier, $"Band{i}", position, scale, KerbRed);
        }
    }

    // Windows round the upper body, an axle of tyres under each end, lamps front and back: a parked car, and a traffic
    // car, which looks the same.
    private static void ParkedCar(GameObject car, Vector3 size)
    {
        var (x, y, z) = (size.X, size.Y, size.Z);
        Piece(car, "Windows", new(0, y / 2 - 0.3f, -0.08f * z), new(x + 0.02f, 0.38f, 0.5f * z), Glass);
        Piece(car, "Windscreen", new(0, y / 2 - 0.3f, 0.17f * z + 0.01f), new(x * 0.86f, 0.36f, 0.02f), Glass);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            Piece(car, end > 0 ? "FrontWheels" : "RearWheels", new(0, -y / 2 + 0.3f, end * 0.31f * z), new(x + 0.08f, 0.6f, 0.7f), Tyre);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                Piece(car, end > 0 ? "Headlight" : "Taillight", new(side * 0.32f * x, -0.05f, end * (z / 2 + 0.01f)),
                    new(0.34f, 0.14f, 0.03f), end > 0 ? Headlight : Taillight);
            }
        }
    }

    private static void LampHead(GameObject post, Vector3 size)
    {
        Piece(post, "Arm", new(0, size.Y / 2, 0.4f), new(0.12f, 0.12f, 0.9f), Tyre);
        Piece(post, "Head", new(0, size.Y / 2 - 0.08f, 0.8f), new(0.45f, 0.1f, 0.3f), LampGlow);
    }

    private static GameObject Piece(GameObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var piece = parent.AddChild(name, at);
        piece.Transform.LocalScale = size;
        MeshRenderer.Attach(piece, Unit, material);
        return piece;
    }

    private static Color Lighter(Color colour) => new(MathF.Min(1, colour.R * 1.12f), MathF.Min(1, colour.G * 1.12f),
        MathF.Min(1, colour.B * 1.12f), colour.A);
}
