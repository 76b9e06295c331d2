using Corvanta.Common;
using Corvanta.Platform.Rendering;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Tests.Puzzle;

public sealed class StoreSceneTests : PuzzleTest
{
    private static StoreSaveData? OnDisk(TempFolder folder) => StoreSaveFile.Read(folder.PathOf(StoreController.SAVE_FILE_NAME));

    [Fact]
    public void The_first_launch_saves_the_default_skins_and_a_selection_reaches_the_file_on_focus_loss_or_leaving()
    {
        using var folder = new TempFolder();
        RelaunchWithDataDirectory(folder.Root);
        OpenPuzzle();
        var file = OnDisk(folder)!;
        Assert.Equal([1, 101], file.unlockedProductsIds);
        Assert.Equal((1, 101), (file.selectedCharacterSkinId, file.selectedEnvironmentSkinId));

        StoreController.UnlockProduct(3);
        Assert.True(StoreController.TryToSelectProduct(1));
        Assert.Equal(3, OnDisk(folder)!.selectedCharacterSkinId);
        Runtime.SetFocus(false);
        Assert.Equal(1, OnDisk(folder)!.selectedCharacterSkinId);

        Runtime.SetFocus(true);
        Assert.True(StoreController.TryToSelectProduct(3));
        LoadScene(SceneNames.Menu);
        Assert.Equal(3, OnDisk(folder)!.selectedCharacterSkinId);

        // The next visit reads the file back rather than starting over.
        RelaunchWithDataDirectory(folder.Root);
        OpenPuzzle();
        Assert.Equal([1, 101, 3], StoreController.savedData.unlockedProductsIds);
        Assert.Equal(3, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
    }

    [Fact]
    public void A_corrupt_save_file_starts_the_store_fresh_and_the_puzzle_still_plays()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf(StoreController.SAVE_FILE_NAME), "{\"version\":1,\"unlockedProductsIds\":[2,");
        RelaunchWithDataDirectory(folder.Root);
        StartPlaying();
        ExpectError("could not be read");
        Assert.Equal([1, 101], OnDisk(folder)!.unlockedProductsIds);
        Assert.True(File.Exists(folder.PathOf(StoreController.SAVE_FILE_NAME + ".corrupt")));
        Assert.NotEmpty(Cars);
    }

    [Fact]
    public void Selecting_a_skin_repaints_the_cars_on_the_board_and_a_board_skin_arrives_the_next_frame()
    {
        StartPlaying();
        var count = Cars.Count;
        var sunset = (CarSkinProduct)StoreController.GetProduct(2)!;
        var sunsetPaint = sunset.carObjects.Select(car => car.GetComponentInChildren<PieceLook>()!.color).ToHashSet();
        Assert.DoesNotContain(Cars[0].movableRenderer!.color, sunsetPaint);

        Assert.True(StoreController.TryToBuyProduct(2));
        Step();
        Assert.Equal(count, Cars.Count);
        Assert.All(Cars, car => Assert.Contains(car.movableRenderer!.color, sunsetPaint));

        Assert.True(StoreController.TryToBuyProduct(102));
        Assert.Equal(new Color(0.32f, 0.55f, 0.3f), Ground());
        Step(2);
        Assert.Equal(new Color(0.85f, 0.72f, 0.45f), Ground());
        Assert.Equal(102, GameController.EnvironmentSkinId);
        Settle();
    }

    private static Color Ground() =>
        LevelController.Environment!.Transform.Find("Ground")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
}
