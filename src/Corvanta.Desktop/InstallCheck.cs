using System.Text.Json;
using Corvanta.Common;
using Corvanta.Puzzle;
using Corvanta.Scenes;

namespace Corvanta.Desktop;

/// <summary>Reads the data files every scene relies on before any scene is built, so a damaged install is one clear
/// line at start instead of an empty screen or an error every frame later on.</summary>
internal static class InstallCheck
{
    private static readonly (string File, Action Read)[] Files =
    [
        ("garage/cars.json", () => _ = CarCatalogue.Cars),
        (Path.Combine("levels", SpawnTable.FileName), () => SpawnTable.Load()),
        (LevelDatabaseFile.ShippedPath, () => _ = LevelDatabaseFile.Shipped),
    ];

    /// <summary>Throws a <see cref="BrokenInstallException"/> naming the first file that cannot be used.</summary>
    public static void Run()
    {
        foreach (var (file, read) in Files)
        {
            try
            {
                read();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
            {
                throw new BrokenInstallException($"the install file {ContentFiles.PathOf(file)} cannot be used " +
                    $"({error.Message.ReplaceLineEndings(" ")}); reinstall the game");
            }
        }
    }
}
