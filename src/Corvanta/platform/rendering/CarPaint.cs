namespace Corvanta.Platform.Rendering;

/// <summary>The materials of a generated car. Give two cars the same paint and a change to one of its materials (a
/// garage colour) shows on both.</summary>
public sealed record CarPaint
{
    public required Material Body { get; init; }
    public required Material Glass { get; init; }
    public required Material Rim { get; init; }
    public required Material Tyre { get; init; }
    public required Material Trim { get; init; }
    public required Material HeadLight { get; init; }
    public required Material TailLight { get; init; }

    /// <summary>The glow under the car; its colour is the neon colour.</summary>
    public required Material Neon { get; init; }

    /// <summary>The plate's background; its texture is the plate style.</summary>
    public required Material Plate { get; init; }

    public required Material Mirror { get; init; }

    /// <summary>Fresh materials in the style's colours.</summary>
    public static CarPaint Create(CarStyle style, string name = "Car") => new()
    {
        Body = new Material($"{name} body", style.BodyColor),
        Glass = new Material($"{name} glass", new Color(0.1f, 0.14f, 0.2f)),
        Rim = new Material($"{name} rim", style.RimColor),
        Tyre = new Material($"{name} tyre", new Color(0.07f, 0.07f, 0.08f)),
        Trim = new Material($"{name} trim", new Color(0.14f, 0.14f, 0.15f)),
        HeadLight = new Material($"{name} headlight", new Color(1, 0.97f, 0.85f)) { Unlit = true },
        TailLight = new Material($"{name} taillight", new Color(0.85f, 0.05f, 0.05f)) { EmissionColor = new Color(0.4f, 0, 0) },
        Neon = NeonMaterial($"{name} neon", Color.Hex(0x00E5FF)),
        Plate = new Material($"{name} plate", new Color(0.96f, 0.96f, 0.92f)),
        Mirror = new Material($"{name} mirror", new Color(0.6f, 0.65f, 0.7f)),
    };

    /// <summary>A see-through glowing material for neon underglow.</summary>
    public static Material NeonMaterial(string name, Color color) =>
        new(name, color.WithAlpha(0.7f)) { Unlit = true, Transparent = true };
}
