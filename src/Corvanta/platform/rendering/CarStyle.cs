namespace Corvanta.Platform.Rendering;

/// <summary>The shape and default colours of a generated car; sizes in metres. Equal styles share their meshes.</summary>
public sealed record CarStyle
{
    public BodyShape Shape { get; init; } = BodyShape.Sedan;

    public float Length { get; init; } = 4.3f;

    public float Width { get; init; } = 1.8f;

    /// <summary>The height of the lower body, from its underside to the bonnet.</summary>
    public float BodyHeight { get; init; } = 0.62f;

    public float GroundClearance { get; init; } = 0.2f;

    /// <summary>The height of the windows and roof above the bonnet line.</summary>
    public float CabinHeight { get; init; } = 0.52f;

    /// <summary>The cabin's length as a share of the car's.</summary>
    public float CabinLength { get; init; } = 0.48f;

    /// <summary>Moves the cabin towards the tail (negative) or the nose, as a share of the length.</summary>
    public float CabinOffset { get; init; } = -0.04f;

    /// <summary>The nose's top edge as a share of the body height; low noses look sporty.</summary>
    public float NoseHeight { get; init; } = 0.8f;

    /// <summary>The tail's top edge as a share of the body height.</summary>
    public float TailHeight { get; init; } = 0.9f;

    public float WheelRadius { get; init; } = 0.34f;

    public float WheelWidth { get; init; } = 0.24f;

    /// <summary>The distance between the axles as a share of the length.</summary>
    public float Wheelbase { get; init; } = 0.62f;

    public SpoilerKind Spoiler { get; init; }

    public RimStyle Rims { get; init; } = RimStyle.FiveSpoke;

    public Color BodyColor { get; init; } = Color.Hex(0xC0392B);

    public Color RimColor { get; init; } = Color.Hex(0xC8CCD0);

    /// <summary>The number of styles in <see cref="Catalogue"/>.</summary>
    public const int CatalogueSize = 28;

    /// <summary>28 cars that each look different, by number 0..27 (other numbers wrap).</summary>
    public static CarStyle Catalogue(int number)
    {
        number = ((number % CatalogueSize) + CatalogueSize) % CatalogueSize;
        var shape = (BodyShape)(number % 8);
        var generation = number / 8;
        var style = Base(shape);
        var stretch = 1 + 0.05f * generation;
        return style with
        {
            Length = style.Length * stretch,
            BodyHeight = style.BodyHeight * (1 - 0.04f * generation),
            CabinHeight = style.CabinHeight * (1 + (generation == 2 ? -0.12f : 0.04f * generation)),
            Spoiler = generation == 1 && style.Spoiler == SpoilerKind.None ? SpoilerKind.Lip : generation == 3 ? SpoilerKind.Wing : style.Spoiler,
            Rims = (RimStyle)((number + generation) % 4),
            BodyColor = Palette[number % Palette.Length],
            RimColor = RimPalette[(number / 3) % RimPalette.Length],
        };
    }

    private static readonly Color[] Palette =
    [
        Color.Hex(0xC0392B), Color.Hex(0x2E86C1), Color.Hex(0xF1C40F), Color.Hex(0x27AE60), Color.Hex(0xECF0F1),
        Color.Hex(0x8E44AD), Color.Hex(0xE67E22), Color.Hex(0x1C2833), Color.Hex(0x16A085), Color.Hex(0xD35400),
        Color.Hex(0x5D6D7E), Color.Hex(0xAF7AC5), Color.Hex(0x922B21), Color.Hex(0x1F618D),
    ];

    private static readonly Color[] RimPalette =
        [Color.Hex(0xC8CCD0), Color.Hex(0x2C2C2C), Color.Hex(0xD4AF37), Color.Hex(0x9AA3AB), Color.Hex(0xE8E8E8)];

    private static CarStyle Base(BodyShape shape) => shape switch
    {
        BodyShape.Hatchback => new() { Shape = shape, Length = 3.9f, CabinLength = 0.5f, CabinOffset = -0.1f, TailHeight = 1 },
        BodyShape.Coupe => new() { Shape = shape, Length = 4.4f, CabinHeight = 0.44f, CabinLength = 0.4f, NoseHeight = 0.7f, Spoiler = SpoilerKind.Lip },
        BodyShape.Suv => new()
        {
            Shape = shape, Length = 4.6f, Width = 1.9f, BodyHeight = 0.78f, GroundClearance = 0.32f, CabinHeight = 0.6f,
            CabinLength = 0.56f, CabinOffset = -0.08f, WheelRadius = 0.4f, WheelWidth = 0.28f, NoseHeight = 0.9f, TailHeight = 1,
        },
        BodyShape.Pickup => new()
        {
            Shape = shape, Length = 5, Width = 1.9f, BodyHeight = 0.75f, GroundClearance = 0.34f, CabinHeight = 0.58f,
            CabinLength = 0.3f, CabinOffset = 0.1f, WheelRadius = 0.4f, WheelWidth = 0.28f, Wheelbase = 0.64f, TailHeight = 1,
        },
        BodyShape.Van => new()
        {
            Shape = shape, Length = 4.8f, Width = 1.95f, BodyHeight = 0.8f, GroundClearance = 0.24f, CabinHeight = 0.85f,
            CabinLength = 0.78f, CabinOffset = -0.08f, NoseHeight = 0.95f, TailHeight = 1, Wheelbase = 0.66f,
        },
        BodyShape.Sports => new()
        {
            Shape = shape, Length = 4.5f, Width = 1.95f, BodyHeight = 0.5f, GroundClearance = 0.12f, CabinHeight = 0.4f,
            CabinLength = 0.36f, CabinOffset = -0.08f, NoseHeight = 0.55f, TailHeight = 0.95f, WheelRadius = 0.35f,
            WheelWidth = 0.3f, Spoiler = SpoilerKind.Wing,
        },
        BodyShape.Muscle => new()
        {
            Shape = shape, Length = 4.8f, Width = 1.9f, BodyHeight = 0.64f, GroundClearance = 0.16f, CabinHeight = 0.46f,
            CabinLength = 0.36f, CabinOffset = -0.12f, NoseHeight = 0.95f, WheelWidth = 0.3f, Spoiler = SpoilerKind.Lip,
        },
        _ => new() { Shape = shape },
    };
}
