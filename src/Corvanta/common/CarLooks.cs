using Corvanta.Platform.Rendering;

namespace Corvanta.Common;

/// <summary>The run-wide materials of the 28 cars. The showroom and the levels build their cars with the same paint, so
/// a colour, rim, decal or plate chosen in the garage shows on the car that drives.</summary>
public static class CarLooks
{
    private static readonly CarPaint?[] Paints = new CarPaint?[GarageSlot.Count];

    /// <summary>The shape of the car in a slot, in its factory colours.</summary>
    public static CarStyle StyleOf(int slot)
    {
        var spec = CarCatalogue.Cars[slot];
        return CarStyle.Catalogue(slot) with { BodyColor = spec.PaintColour, RimColor = spec.RimColour };
    }

    /// <summary>The materials of the car in a slot, made on first use and kept for the run.</summary>
    public static CarPaint PaintOf(int slot) => Paints[slot] ??= CarPaint.Create(StyleOf(slot), CarCatalogue.Cars[slot].Name);

    /// <summary>Builds the car of a slot under a root object, with the shared materials.</summary>
    public static CarBody Build(GameObject root, int slot, string plateText = "") =>
        CarModel.Build(root, StyleOf(slot), PaintOf(slot), plateText);

    [RunReset]
    private static void Reset() => Array.Clear(Paints);
}
