using System.Globalization;
using System.Text.Json;

namespace Corvanta.Common;

/// <summary>The 28 cars of the garage as content/garage/cars.json describes them: name, coin price, body style and
/// factory colours. The menu's showroom and the levels build the same car from the same entry.</summary>
public static class CarCatalogue
{
    private const string File = "garage/cars.json";

    private static IReadOnlyList<CarSpec>? _cars;

    /// <summary>The cars by slot; the file is read once per run and must list exactly one car per slot.</summary>
    public static IReadOnlyList<CarSpec> Cars => _cars ??= Load(ContentFiles.ReadText(File));

    /// <summary>Reads a catalogue; anything but one well-formed car per slot is refused.</summary>
    public static IReadOnlyList<CarSpec> Load(string json)
    {
        var document = JsonSerializer.Deserialize<Document>(json, Options) ?? throw new InvalidDataException($"{File} is empty.");
        var cars = document.Cars ?? [];
        if (cars.Count != GarageSlot.Count) throw new InvalidDataException($"{File} lists {cars.Count} cars, not {GarageSlot.Count}.");
        foreach (var car in cars)
        {
            if (string.IsNullOrWhiteSpace(car.Name) || car.Price < 0 || !IsColour(car.Paint) || !IsColour(car.Rims))
            {
                throw new InvalidDataException($"{File}: car \"{car.Name}\" needs a name, a price of 0 or more and #RRGGBB colours.");
            }
        }

        return cars;
    }

    /// <summary>A colour written #RRGGBB.</summary>
    public static Color ParseColour(string hex) => Color.Hex(int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    private static bool IsColour(string? text) =>
        text is ['#', .. var digits] && digits.Length == 6 && int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    [RunReset]
    private static void Reset() => _cars = null;

    private sealed record Document(List<CarSpec>? Cars);
}
