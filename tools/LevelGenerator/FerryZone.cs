namespace Corvanta.Tools.LevelGenerator;

/// <summary>A ferry on the way up to the bays: a plate as wide as the aisle, between the zone's walls, that carries a
/// car which drives onto it one plate's length up the aisle. It lies flat on the ground, so a car can also drive over
/// it once it has gone; the trigger near its far end starts the ride once the whole car stands on it.</summary>
public static class FerryZone
{
    public const float PlateLength = 8, Travel = 8, Speed = 4, Wait = 0.4f;

    /// <summary>The length of road the zone takes, from its entry to the first bays.</summary>
    public const float Length = PlateLength + Travel + 1;

    /// <summary>Where a car that boarded the plate at its start stands once the plate has gone, along the aisle.</summary>
    public static float LetGoZ(float from) => from + 0.5f + PlateLength / 2 + Travel;

    public static void Write(LevelText text, float from, float aisleHalf)
    {
        var width = 2 * aisleHalf - 0.4f;
        text.Comment($"The ferry: drive onto the plate and it carries the car {Travel:0} m up the aisle.");
        text.Line(0, "platform Ferry", new(0, 0.02f, from + 0.5f + PlateLength / 2), size: new(width, 0.04f, PlateLength),
            extra: $"speed={LevelText.Number(Speed)} wait={LevelText.Number(Wait)} color=#546e7a");
        text.Line(1, "group Front", new(0, 0, PlateLength / 2));
        text.Line(1, "group Carrier");
        text.Line(1, "trigger PlankSlide", new(0, 1, PlateLength / 2 - 1.2f), size: new(width, 2, 0.6f));
        text.Line(1, "waypoint", new(0, 0, Travel));
        // Chevrons up the plate, so it reads as something that moves; they ride along as its children.
        for (var z = -PlateLength / 2 + 1.5f; z < PlateLength / 2 - 1; z += 2)
        {
            text.Line(1, "prop Chevron", new(0, 0.03f, z), size: new(1.2f, 0.01f, 0.5f), extra: "color=#ffca28");
        }
    }
}
