using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class PlateTextTests : EngineTest
{
    // A plate text as the window draws it: 300 pixels of a 64-pixel font, its glyphs at the depths the font drawing
    // gives them (a unit off the drawing plane, then a little apart).
    private static readonly Vector3[] Glyphs = [new(0, 0, -1), new(300, 0, -1), new(0, 64, -0.999f), new(300, 64, -0.998f)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_plate_text_lies_on_its_plate_and_reads_left_to_right_from_outside_the_car(int plate)
    {
        var car = CarModel.Build(new GameObject("Car"), CarStyle.Catalogue(3), plateText: "ABC123");
        var text = car.PlateTexts[plate];
        var onPlate = car.Plates[plate].Bounds;
        var placement = text.Placement(300, 64);
        var corners = Glyphs.Select(glyph => Vector3.Transform(glyph, placement)).ToArray();

        var slack = new Vector3(0.01f);
        var box = new BoundingBox(onPlate.Min - slack, onPlate.Max + slack);
        Assert.All(corners, corner => Assert.True(box.Contains(corner), $"{corner} is off the plate {onPlate}"));

        // A camera three metres out from the plate, looking at it.
        var outward = -text.Transform.Forward;
        var eye = new GameObject("Eye").AddComponent(new Camera());
        eye.Transform.Position = text.Transform.Position + outward * 3;
        eye.Transform.LookAt(text.Transform.Position);
        var (topLeft, topRight, bottomLeft) =
            (eye.WorldToViewportPoint(corners[0]), eye.WorldToViewportPoint(corners[1]), eye.WorldToViewportPoint(corners[2]));
        Assert.True(topRight.X > topLeft.X, "the text reads left to right, not mirrored");
        Assert.True(topLeft.Y > bottomLeft.Y, "the text stands upright");
    }
}
