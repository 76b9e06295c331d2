/*
 * Checks the cars that CarModel builds from a CarStyle: their shapes, wheels, paint, plates and
 * textures. Each test builds onto a fresh GameObject and reads the parts through the CarBody that
 * comes back. A wheel hangs below a mount, so camber and spin are kept on separate transforms.
 * Materials come from a CarPaint, which cars may share, while a copied car must point to parts of
 * its own.
 */
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class CarModelTests : EngineTest
{
    [Fact]
    public void TheCatalogueHasTwentyEightCarsThatLookDifferent()
    {
        // Each look is a tuple, compared by value, so Distinct drops a car only if all five traits
        // match another's.
        var looks = Enumerable.Range(0, CarStyle.CatalogueSize).Select(number =>
        {
            var car = CarModel.Build(new GameObject($"Car {number}"), CarStyle.Catalogue(number));
            return (Body: car.Body.Mesh!.Bounds, Cabin: car.Cabin.Mesh!.Bounds, car.Paint.Body.Color,
                Spoiler: car.Transform.Find("Spoiler") is not null, Rim: car.Rims[0].Mesh!.Name);
        }).ToList();

        Assert.Equal(CarStyle.CatalogueSize, looks.Distinct().Count());
        // Body and cabin alone must tell the cars apart, so a new colour or spoiler on an old
        // shape is not enough.
        Assert.Equal(CarStyle.CatalogueSize, looks.Select(look => (look.Body, look.Cabin)).Distinct().Count());
        Assert.True(looks.Select(look => look.Body.Size.Y + look.Cabin.Max.Y).Distinct().Count() >= 20, "heights and roofs vary");
    }

    [Fact]
    public void WheelsAreSeparateTransformsAtTheFourCornersThatCamberTilts()
    {
        var style = new CarStyle { Length = 4, Width = 1.8f, Wheelbase = 0.6f, WheelRadius = 0.35f };
        var car = CarModel.Build(new GameObject("Car"), style);

        Assert.Equal(CarBody.WheelNames, car.Wheels.Select(wheel => wheel.GameObject.Name));
        // The order is front left, front right, rear left, rear right; SetCamber and the index
        // checks below rely on it.
        var (fl, fr, rl, rr) = (car.Wheels[0].Position, car.Wheels[1].Position, car.Wheels[2].Position, car.Wheels[3].Position);
        Assert.True(fl.X < 0 && fr.X > 0 && fl.Z > 0 && rl.Z < 0, $"{fl} {fr} {rl} {rr}");
        // Wheelbase is a share of the length: 0.6 of 4 metres puts the axles 2.4 metres apart.
        Assert.Equal(2.4f, fl.Z - rl.Z, 3);
        // The wheel's centre stands one radius above the ground.
        Assert.Equal(0.35f, fl.Y, 3);

        // Vehicle code spins a wheel; its rim and tyre follow, the body does not.
        car.Wheels[3].LocalRotation = Rotations.Euler(90, 0, 0);
        Assert.Equal(car.Wheels[3].Rotation, car.Rims[3].Transform.Rotation);
        Assert.Equal(Quaternion.Identity, car.Body.Transform.Rotation);

        car.SetCamber(front: 6, rear: 0);
        // Six degrees of lean moves the top by sin 6°, about 0.105, just over the 0.1 asked for.
        Assert.True(car.Wheels[1].Up.X < -0.1f, "the front right wheel's top leans in");
        Assert.True(car.Wheels[0].Up.X > 0.1f, "the front left wheel's top leans in");
        Assert.Equal(0, car.WheelMounts[2].Up.X, 4);
        // Camber tilts the mount, so the spin set on the wheel before is still there.
        Assert.Equal(Rotations.Euler(90, 0, 0), car.Wheels[3].LocalRotation);
    }

    [Fact]
    public void CarsGivenTheSamePaintChangeTogether()
    {
        var style = CarStyle.Catalogue(3);
        var paint = CarPaint.Create(style, "Shared");
        var showroom = CarModel.Build(new GameObject("Showroom car"), style, paint, "Corvanta");
        var level = CarModel.Build(new GameObject("Level car"), style, paint);
        // Built without a paint argument, this car gets its own and must not follow the changes
        // below.
        var other = CarModel.Build(new GameObject("Other car"), style);

        var decal = Texture2D.Generate("Stripes", 8, 8, (x, _) => x % 2 == 0 ? Color.White : Color.Black);
        paint.Body.MainTexture = decal;
        paint.Rim.Color = Color.Yellow;
        paint.Neon.Color = Color.Red;

        Assert.Same(decal, level.Body.SharedMaterial!.MainTexture);
        Assert.Equal(Color.Yellow, level.Rims[2].SharedMaterial!.Color);
        Assert.Equal(Color.Red, level.NeonGlow.Require<MeshRenderer>().SharedMaterial!.Color);
        Assert.Null(other.Body.SharedMaterial!.MainTexture);
        // Cars of one style also share the body mesh, so editing it for one would reshape the
        // other.
        Assert.Same(showroom.Body.Mesh, level.Body.Mesh);
        Assert.Equal(["Corvanta", "Corvanta"], showroom.PlateTexts.Select(text => text.Text));
    }

    [Fact]
    public void ACopiedCarKeepsItsOwnParts()
    {
        var car = CarModel.Build(new GameObject("Car"), CarStyle.Catalogue(5));
        var copy = GameObject.Instantiate(car.GameObject).Require<CarBody>();

        // Had the copy kept the original's references, turning its wheels would turn those of the
        // first car.
        Assert.NotSame(car.Wheels[0], copy.Wheels[0]);
        Assert.True(copy.Wheels[0].IsChildOf(copy.Transform));
        copy.PlateText = "COPY";
        Assert.Equal("", car.PlateText);
    }

    [Fact]
    public void EveryReadyMadeCarPictureIsDifferent()
    {
        var pictures = Enumerable.Range(0, CarTextures.DecalCount).Select(CarTextures.Decal)
            .Concat(Enumerable.Range(0, CarTextures.RimCount).Select(CarTextures.Rim))
            .Concat(Enumerable.Range(0, CarTextures.PlateCount).Select(CarTextures.Plate)).ToList();

        // Arrays compare by reference, so the pixels are joined into text to compare by content.
        var looks = pictures.Select(picture => string.Join(",", picture.Pixels.ToArray())).ToList();
        Assert.Equal(pictures.Count, looks.Distinct().Count());
        Assert.All(pictures, picture => Assert.True(picture.Pixels.ToArray().Distinct().Count() > 1, $"{picture} is one flat colour"));
        // Numbers past the end wrap round, and the same number gives the same texture object
        // rather than a new one.
        Assert.Same(CarTextures.Decal(1), CarTextures.Decal(1 + CarTextures.DecalCount));
    }
}
