/*
 * Loads the garage's car list from JSON, once from the shipped content file and then from small
 * generated texts that must be refused.
 */
using Corvanta.Common;

namespace Corvanta.Tests.Menu;

public sealed class CarCatalogueTests
{
    /// <summary>
    /// Repeats one identical entry, so a case varies only the number of cars, the paint or the
    /// price.
    /// </summary>
    private static string Catalogue(int cars, string paint = "#112233", int price = 100) =>
        $$"""{"cars":[{{string.Join(",", Enumerable.Repeat($$"""{"name":"A","price":{{price}},"paint":"{{paint}}","rims":"#FFFFFF"}""", cars))}}]}""";

    [Fact]
    public void The_shipped_garage_has_a_distinct_car_for_every_slot_priced_from_free_upwards()
    {
        var cars = CarCatalogue.Load(File.ReadAllText(ContentFiles.PathOf("garage/cars.json")));

        Assert.Equal(GarageSlot.Count, cars.Count);
        Assert.Equal(0, cars[0].Price);
        // Comparing the prices with their sorted copy allows equal neighbours but no drop.
        Assert.Equal(cars.Select(car => car.Price).Order(), cars.Select(car => car.Price));
        Assert.Equal(cars.Count, cars.Select(car => car.Name).Distinct().Count());
    }

    /// <summary>
    /// Each case departs from the others in one respect: one car fewer, a colour name instead of a
    /// hex value, or a negative price.
    /// </summary>
    [Theory]
    [InlineData(27, "#112233", 100)]
    [InlineData(28, "red", 100)]
    [InlineData(28, "#112233", -5)]
    public void A_garage_file_that_does_not_fit_is_refused(int cars, string paint, int price) =>
        Assert.Throws<InvalidDataException>(() => CarCatalogue.Load(Catalogue(cars, paint, price)));
}
