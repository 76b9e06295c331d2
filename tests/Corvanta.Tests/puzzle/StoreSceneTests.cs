/*
 * Checks the puzzle's store through its controller and its save file rather than through the
 * screen. Most tests put a prepared file, or none, in a temporary folder, relaunch with that
 * folder as the data directory and open the puzzle, which is when the store reads, repairs or
 * settles what it finds. They then compare three places that can disagree: the store's data in
 * memory, the file on disk and the coin balance. The file has to be in place before the relaunch,
 * and a balance stored in the preferences before the puzzle opens. The remaining tests check that
 * skins supply fitting pieces and reach the board.
 */
using Corvanta.Common;
using Corvanta.Platform.Rendering;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Tests.Puzzle;

public sealed class StoreSceneTests : PuzzleTest
{
    /// <summary>
    /// Reads the file anew on each call, so an assertion sees what was really written and not what
    /// the controller holds in memory.
    /// </summary>
    private static StoreSaveData? OnDisk(TempFolder folder) => StoreSaveFile.Read(folder.PathOf(StoreController.SAVE_FILE_NAME));

    [Fact]
    public void Every_skin_puts_a_piece_of_the_right_footprint_on_the_board_for_every_kind_the_levels_use()
    {
        OpenPuzzle();
        var skins = StoreController.Database!.products.Where(product => product.CanBeUnlocked()).ToList();
        foreach (var skin in skins)
        {
            // Unlocking also selects the skin, which is why the piece lookups below answer for
            // this skin without a separate selection.
            StoreController.UnlockProduct(skin.id);
            if (skin.type == StoreProductType.CharacterSkin)
            {
                foreach (var kind in Database.movableObjects)
                {
                    // A missing piece or collider leaves the size null, which fails the pattern
                    // below with the message instead of throwing. Rounding lets a collider be a
                    // little smaller than its cells: 0.9 by 1.9 counts as 1 by 2. The board's y
                    // runs along the world's Z.
                    var size = PuzzleSkins.GetMovableObject(kind)?.GetComponent<PieceCollider>()?.size;
                    Assert.True(size is { } box && (MathF.Round(box.X), MathF.Round(box.Z)) == (kind.Size.x, kind.Size.y),
                        $"{skin.productName}: {kind} gets {size}");
                }
            }
            else
            {
                var pieces = Database.obstacles.Select(PuzzleSkins.GetObstacleObject).ToList();
                Assert.All(pieces, piece => Assert.NotNull(piece));
                // No two obstacle kinds may share a piece within one skin, so dropping duplicates
                // must not shorten the list.
                Assert.Equal(pieces.Count, pieces.Distinct().Count());
            }
        }

        // Pins the catalogue's size, so the loop above cannot pass by running over an empty or
        // shortened list.
        Assert.Equal((8, 4), (skins.Count(skin => skin.type == StoreProductType.CharacterSkin), skins.Count(skin => skin.type == StoreProductType.EnvironmentSkin)));
    }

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
        // Unlocking 3 wrote the file at once with 3 selected, but a plain selection changes only
        // memory. The disk therefore still says 3 after 1 is chosen, until losing focus writes it.
        Assert.True(StoreController.TryToSelectProduct(1));
        Assert.Equal(3, OnDisk(folder)!.selectedCharacterSkinId);
        Runtime.SetFocus(false);
        Assert.Equal(1, OnDisk(folder)!.selectedCharacterSkinId);

        // Focus is given back first, so that the next write can only come from leaving the scene.
        Runtime.SetFocus(true);
        Assert.True(StoreController.TryToSelectProduct(3));
        LoadScene(SceneNames.Menu);
        Assert.Equal(3, OnDisk(folder)!.selectedCharacterSkinId);

        // The next visit reads the file back rather than starting over.
        RelaunchWithDataDirectory(folder.Root);
        OpenPuzzle();
        // The order counts here: the defaults come first and later unlocks are appended.
        Assert.Equal([1, 101, 3], StoreController.savedData.unlockedProductsIds);
        Assert.Equal(3, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
    }

    [Fact]
    public void A_corrupt_save_file_starts_the_store_fresh_and_the_puzzle_still_plays()
    {
        using var folder = new TempFolder();
        // The JSON breaks off inside the array, so nothing can be parsed. Skin 2, although legible
        // in the text, must not be salvaged.
        File.WriteAllText(folder.PathOf(StoreController.SAVE_FILE_NAME), "{\"version\":1,\"unlockedProductsIds\":[2,");
        RelaunchWithDataDirectory(folder.Root);
        StartPlaying();
        ExpectError("could not be read");
        Assert.Equal([1, 101], OnDisk(folder)!.unlockedProductsIds);
        // The unreadable file is set aside under a new name, exactly once, while a fresh one with
        // the defaults takes its place.
        Assert.Single(Directory.GetFiles(folder.Root, StoreController.SAVE_FILE_NAME + ".corrupt-*"));
        Assert.NotEmpty(Cars);
    }

    [Fact]
    public void A_file_of_unknown_skins_only_gets_the_default_skins_back()
    {
        using var folder = new TempFolder();
        // This is valid JSON, so it does not count as corrupt, but it names no known skin and no
        // selection.
        File.WriteAllText(folder.PathOf(StoreController.SAVE_FILE_NAME), "{\"version\":1,\"unlockedProductsIds\":[998,999]}");
        RelaunchWithDataDirectory(folder.Root);
        StartPlaying();
        // Unknown ids are kept and the defaults added behind them, so repairing the file discards
        // nothing it listed.
        Assert.Equal([998, 999, 1, 101], OnDisk(folder)!.unlockedProductsIds);
        Assert.Equal(1, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
        Assert.NotEmpty(Cars);
    }

    [Theory]
    [InlineData(400, 250)]
    [InlineData(250, 250)]
    public void A_purchase_cut_between_its_writes_is_finished_at_the_next_start(int coinsInStore, int coinsAfter)
    {
        // The file as a purchase of skin 3 for 150 coins leaves it after its first write: skin recorded, coins
        // (400 before) maybe not yet taken, depending on whether the run ended before or after the second write.
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf(StoreController.SAVE_FILE_NAME), """
            {"version":1,"unlockedProductsIds":[1,101,3],"selectedCharacterSkinId":3,"selectedEnvironmentSkinId":101,
             "pendingPurchase":{"productId":3,"price":150,"coinsBefore":400}}
            """);
        RelaunchWithDataDirectory(folder.Root);
        // Opening the puzzle settles the open purchase, so the balance has to be stored before
        // that call.
        Prefs.SetInt("settings_CoinsCountID", coinsInStore);
        OpenPuzzle();
        Assert.Equal(coinsAfter, GameController.CoinsCount);
        Assert.True(StoreController.IsProductUnlocked(3));
        Assert.Null(OnDisk(folder)!.pendingPurchase);

        // A second start takes nothing more.
        RelaunchWithDataDirectory(folder.Root);
        OpenPuzzle();
        Assert.Equal(coinsAfter, GameController.CoinsCount);
    }

    /// <summary>
    /// The amount comes from the catalogue and is capped at the balance: skin 3 gives 400 - 150 =
    /// 250, board 102 gives 400 - 250 = 150, and a balance of 100 loses only 100. In the last row
    /// 900 differs from the 400 in store, which marks the charge as done.
    /// </summary>
    [Theory]
    [InlineData(3, -1_000_000, 400, 400, 250)] // a negative price would pay out: the catalogue's 150 is taken
    [InlineData(3, int.MaxValue, 100, 100, 0)] // more than the balance: it stops at zero
    [InlineData(3, 150, -50, -50, -50)] // a balance already below zero loses nothing more
    [InlineData(102, 5, 400, 400, 150)] // a board skin costs the board price, whatever the file says
    [InlineData(4, 150, 400, 400, 400)] // a skin the file does not unlock
    [InlineData(999, 150, 400, 400, 400)] // a skin the store does not have
    [InlineData(99, 150, 400, 400, 400)] // the coming-soon tile, which cannot be bought
    [InlineData(3, 150, 900, 400, 400)] // the coins already left
    public void A_forged_open_purchase_changes_the_balance_by_no_more_than_the_store_price(
        int productId, int price, int coinsBefore, int coins, int coinsAfter)
    {
        using var folder = new TempFolder();
        // The unlocked list holds 99 and 102 but not 4, so the row for 99 is refused for being
        // unbuyable and the row for 4 for being locked. In the interpolated part doubled braces
        // stand for single ones, so the run at the end closes the purchase and then the whole
        // object.
        File.WriteAllText(folder.PathOf(StoreController.SAVE_FILE_NAME),
            """{"version":1,"unlockedProductsIds":[1,101,3,99,102],"selectedCharacterSkinId":1,"selectedEnvironmentSkinId":101,"""
            + $"\"pendingPurchase\":{{\"productId\":{productId},\"price\":{price},\"coinsBefore\":{coinsBefore}}}}}");
        RelaunchWithDataDirectory(folder.Root);
        Prefs.SetInt("settings_CoinsCountID", coins);
        OpenPuzzle();
        Assert.Equal(coinsAfter, GameController.CoinsCount);
        // The record is cleared for refused purchases too, otherwise each start would consider
        // them again.
        Assert.Null(OnDisk(folder)!.pendingPurchase);
        Assert.False(StoreController.IsProductUnlocked(4));
    }

    [Fact]
    public void A_purchase_whose_save_cannot_be_written_takes_no_coins_and_tells_the_player()
    {
        // A folder in the file's place: the store can neither read nor replace it.
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf(StoreController.SAVE_FILE_NAME));
        RelaunchWithDataDirectory(folder.Root);
        StartPlaying();
        GameController.CoinsCount = 400;
        PressButton("ShopButton");
        RunSeconds(0.6f);
        var store = StoreUIController.instance!;
        PressButton("UnlockRandomButton");
        RunUntil(() => !store.IsRouletteRunning, 6);
        Step(2);

        Assert.Equal(400, GameController.CoinsCount);
        // The label already drops when the roulette starts, so it has to be put back once the
        // purchase fails, not merely left alone.
        Assert.Equal("400", store.coinsAmountText!.Content);
        // The unlock, the open purchase and the selection must all be undone in memory as well, or
        // a later save could still hand out the skin unpaid.
        Assert.Equal([1, 101], StoreController.savedData.unlockedProductsIds);
        Assert.Null(StoreController.savedData.pendingPurchase);
        Assert.Equal(1, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
        var notice = GameObject.Find("SaveNotice")!.Require<Corvanta.Platform.Preferences.SaveNotice>();
        Assert.Contains("no coins were taken", notice.Message);
        Assert.NotNull(Runtime.Options.SaveProblems.First);
        Assert.True(Directory.Exists(folder.PathOf(StoreController.SAVE_FILE_NAME)));
        ExpectError("could not be read");
        ExpectError("could not be saved");
    }

    [Fact]
    public void A_random_unlock_leaves_no_purchase_open_and_takes_its_coins_once()
    {
        using var folder = new TempFolder();
        RelaunchWithDataDirectory(folder.Root);
        Prefs.SetInt("settings_CoinsCountID", 400);
        OpenPuzzle();
        Assert.True(StoreController.BuyWithCoins(StoreController.GetProduct(3)!, 150));
        // The skin is owned by now, so the second purchase is refused and 400 - 150 = 250 is
        // charged only once.
        Assert.False(StoreController.BuyWithCoins(StoreController.GetProduct(3)!, 150));
        Assert.Equal(250, GameController.CoinsCount);
        var file = OnDisk(folder)!;
        Assert.Contains(3, file.unlockedProductsIds);
        Assert.Null(file.pendingPurchase);
        // The parsed null above could also come from a key written with a null value, so the raw
        // text is searched to show that the key is absent.
        Assert.DoesNotContain("pendingPurchase", File.ReadAllText(folder.PathOf(StoreController.SAVE_FILE_NAME)));
    }

    [Fact]
    public void Selecting_a_skin_repaints_the_cars_on_the_board_and_a_board_skin_arrives_the_next_frame()
    {
        StartPlaying();
        var count = Cars.Count;
        var sunset = (CarSkinProduct)StoreController.GetProduct(2)!;
        var sunsetPaint = sunset.carObjects.Select(car => car.GetComponentInChildren<PieceLook>()!.color).ToHashSet();
        // The board must not start in a sunset colour, or the repaint check further down would
        // prove nothing.
        Assert.DoesNotContain(Cars[0].movableRenderer!.color, sunsetPaint);

        Assert.True(StoreController.TryToBuyProduct(2));
        Step();
        Assert.Equal(count, Cars.Count);
        Assert.All(Cars, car => Assert.Contains(car.movableRenderer!.color, sunsetPaint));

        Assert.True(StoreController.TryToBuyProduct(102));
        // The old ground is still there straight after the purchase, because the board's
        // surroundings are swapped in a later step and not inside the call.
        Assert.Equal(new Color(0.32f, 0.55f, 0.3f), Ground());
        Step(2);
        Assert.Equal(new Color(0.85f, 0.72f, 0.45f), Ground());
        Assert.Equal(102, GameController.EnvironmentSkinId);
        Settle();
    }

    /// <summary>
    /// Looks the ground up again on each call, so it stays right when a board skin replaces the
    /// environment object.
    /// </summary>
    private static Color Ground() =>
        LevelController.Environment!.Transform.Find("Ground")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
}
