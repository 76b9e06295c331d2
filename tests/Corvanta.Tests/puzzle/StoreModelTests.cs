/*
 * Tests the store without the puzzle scene, in three layers: StoreSaveFile, which reads and writes
 * the record of unlocked and selected products; StoreController, which unlocks, selects and saves
 * through static state; and StoreDatabase, which sorts products into pages and draws random locked
 * ones. The file tests work in a temporary folder of their own. The controller and database tests
 * share the small set of products from Fixture, and the controller does its first unlocking as
 * soon as it is added to an object.
 */
using Corvanta.Puzzle.Store;

namespace Corvanta.Tests.Puzzle;

public sealed class StoreModelTests : EngineTest
{
    /// <summary>
    /// Ids 1 and 10 are the defaults, and only 2, 3 and 11 are both locked and buyable. Products
    /// that name no page fall on the first, and 5 and 6, which name no type, count as character
    /// skins. The expected lists in the tests below depend on these values and on their order.
    /// </summary>
    private static StoreDatabase Fixture() => new()
    {
        products =
        [
            new CarSkinProduct { id = 1, isDefault = true },
            new CarSkinProduct { id = 2, page = StorePageName.Page2 },
            new CarSkinProduct { id = 3 },
            new CommingSoonProduct { id = 4, type = StoreProductType.CharacterSkin },

            // A placeholder mislabelled as a real product, and the base kind: neither can ever be bought.
            new CommingSoonProduct { id = 5, behaviourType = BehaviourType.Default },
            new StoreProduct { id = 6 },
            new EnvironmentSkinProduct { id = 10, isDefault = true, page = StorePageName.Page2 },
            new EnvironmentSkinProduct { id = 11, page = StorePageName.Page2 },
        ],
    };

    [Fact]
    public void A_written_record_reads_back_with_its_unlock_order()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        StoreSaveFile.Write(path, new StoreSaveData { unlockedProductsIds = [3, 11, 4], selectedCharacterSkinId = 3, selectedEnvironmentSkinId = 11 });

        var back = StoreSaveFile.Read(path)!;
        // The ids come back in the order of unlocking, not sorted.
        Assert.Equal([3, 11, 4], back.unlockedProductsIds);
        Assert.Equal((3, 11), (back.selectedCharacterSkinId, back.selectedEnvironmentSkinId));
        Assert.Contains("\"unlockedProductsIds\"", File.ReadAllText(path));
        // Writing goes through a temporary file beside the record, and none may be left behind.
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// The cases are an empty file, a list cut off midway, plain text, another version number, an
    /// object where the list belongs, and "big", a marker that the test replaces with a list of
    /// 140,000 ones, about 280,000 characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"unlockedProductsIds\":[1,")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":2,\"unlockedProductsIds\":[1]}")]
    [InlineData("{\"version\":1,\"unlockedProductsIds\":{\"$type\":\"System.Diagnostics.Process\"}}")]
    [InlineData("big")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_gives_no_record(string content)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        File.WriteAllText(path, content == "big" ? "{\"unlockedProductsIds\":[" + string.Join(',', Enumerable.Repeat(1, 140_000)) + "]}" : content);

        // Reading a bad file has three effects: it returns null, logs an error and moves the file
        // aside, so the path is free for the next save and the content is kept in one copy.
        Assert.Null(StoreSaveFile.Read(path));
        ExpectError("could not be read");
        Assert.False(File.Exists(path));
        Assert.Single(CorruptCopies(folder));
    }

    [Fact]
    public void A_folder_in_the_file_s_place_gives_no_record_and_is_not_said_to_be_moved()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        // A folder at the path is neither read nor moved, and the log must not claim that it was.
        Directory.CreateDirectory(path);

        Assert.Null(StoreSaveFile.Read(path));

        ExpectError("is a folder, not a file); it is left where it is and the store starts fresh.");
        Assert.DoesNotContain(LogLines, line => line.Contains("moved to"));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_fifo_in_the_file_s_place_is_refused_without_waiting_and_only_the_last_few_bad_copies_are_kept()
    {
        // Other systems leave here, so the test passes there with nothing checked.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        // Opening a fifo for reading normally blocks until a writer appears, so the kind of file
        // has to be found out without such a wait, or this test would hang.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", path)!) mk.WaitForExit();
        Assert.Null(StoreSaveFile.Read(path));
        ExpectError("not a regular file");
        Assert.False(File.Exists(path));

        // Each round leaves one more bad copy. After five rounds only three remain: "broken 0" and
        // "broken 1" have been dropped as the oldest.
        for (var copy = 0; copy < 5; copy++)
        {
            File.WriteAllText(path, "broken " + copy);
            Thread.Sleep(2);
            Assert.Null(StoreSaveFile.Read(path));
        }

        ExpectError("could not be read");
        var kept = CorruptCopies(folder);
        Assert.Equal(StoreSaveFile.CorruptCopiesKept, kept.Length);
        Assert.Equal(["broken 2", "broken 3", "broken 4"], kept.Select(File.ReadAllText));
    }

    [Fact]
    public void A_byte_order_mark_is_read_and_the_longest_record_written_reads_back()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        // The first three bytes are the UTF-8 byte order mark. The record also names no
        // environment skin, and it is still read.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"version\":1,\"unlockedProductsIds\":[3,11],\"selectedCharacterSkinId\":3}"u8]);
        Assert.Equal([3, 11], StoreSaveFile.Read(path)!.unlockedProductsIds);

        // The widest ids there are, more of them than a record keeps.
        var ids = Enumerable.Range(0, StoreSaveFile.MaxIds + 50).Select(i => int.MinValue + i).ToList();
        StoreSaveFile.Write(path, new StoreSaveData { unlockedProductsIds = ids });
        Assert.True(new FileInfo(path).Length <= StoreSaveFile.MaxBytes);
        Assert.Equal(ids.Take(StoreSaveFile.MaxIds), StoreSaveFile.Read(path)!.unlockedProductsIds);
    }

    /// <summary>
    /// Bad copies lie beside the record under its name plus ".corrupt-" and a suffix. Sorting by
    /// ordinal text puts the oldest first, which the check of the kept copies relies on.
    /// </summary>
    private static string[] CorruptCopies(TempFolder folder) =>
        [.. Directory.GetFiles(folder.Root, StoreController.SAVE_FILE_NAME + ".corrupt-*").Order(StringComparer.Ordinal)];

    [Fact]
    public void Repeated_ids_and_a_missing_list_are_tidied_on_reading()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        File.WriteAllText(path, "{\"version\":1,\"unlockedProductsIds\":[4,2,4,2,7]}");
        // The first occurrence of each id stays in place, so the unlocking order survives.
        Assert.Equal([4, 2, 7], StoreSaveFile.Read(path)!.unlockedProductsIds);
        File.WriteAllText(path, "{\"version\":1,\"unlockedProductsIds\":null,\"selectedCharacterSkinId\":2}");
        // A null list becomes an empty one and the record still counts as readable, so callers can
        // use the list without a null check.
        Assert.Empty(StoreSaveFile.Read(path)!.unlockedProductsIds);
    }

    [Fact]
    public void A_save_that_fails_midway_leaves_the_previous_file_whole()
    {
        using var folder = new TempFolder();
        // Points the game's data directory at the temporary folder, so that the controller saves
        // to the path this test reads.
        RelaunchWithDataDirectory(folder.Root);
        var path = folder.PathOf(StoreController.SAVE_FILE_NAME);
        StoreController.savedData = new StoreSaveData { unlockedProductsIds = [1], selectedCharacterSkinId = 1 };
        StoreController.Save();
        var before = File.ReadAllText(path);

        // A folder in the place of the temporary file makes the next write fail before the real
        // file is touched. The id 2 then exists only in memory, while the disk keeps the record
        // with 1 alone.
        Directory.CreateDirectory(path + ".tmp");
        StoreController.savedData.unlockedProductsIds.Add(2);
        StoreController.Save();

        ExpectError("could not be saved");
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal([1], StoreSaveFile.Read(path)!.unlockedProductsIds);
    }

    [Fact]
    public void The_controller_unlocks_the_defaults_once_and_selects_only_unlocked_products()
    {
        var selected = new List<int>();
        // Subscribed before the controller is created, because the two defaults are selected while
        // the component is being added.
        StoreController.OnProductSelected += product => selected.Add(product.id);
        var store = new GameObject("Store").AddComponent(new StoreController { storeDatabase = Fixture() });
        Assert.Equal([1, 10], StoreController.savedData.unlockedProductsIds);
        Assert.Equal([1, 10], selected);

        // Two different refusals: product 1 is already the selected one, and product 3 is still
        // locked.
        Assert.False(StoreController.TryToSelectProduct(1));
        Assert.False(StoreController.TryToSelectProduct(3));
        StoreController.UnlockProduct(3);
        // The second unlock changes nothing: 3 is listed once and selected once. That selection
        // took the place of 1, which is why selecting 1 succeeds below.
        StoreController.UnlockProduct(3);
        Assert.Equal([1, 10, 3], StoreController.savedData.unlockedProductsIds);
        Assert.True(StoreController.TryToSelectProduct(1));
        Assert.Equal([1, 10, 3, 1], selected);

        // A product that cannot be bought stays locked; so does a placeholder.
        Assert.False(StoreController.TryToBuyProduct(5));
        Assert.False(StoreController.TryToBuyProduct(4));
        Assert.Equal(3, StoreController.savedData.unlockedProductsIds.Count);
        _ = store;
    }

    [Fact]
    public void A_selected_id_of_no_product_or_of_the_wrong_type_falls_back_to_an_unlocked_skin_of_the_type()
    {
        new GameObject("Store").AddComponent(new StoreController { storeDatabase = Fixture() });
        // Product 1 exists and is unlocked, but it is a car skin, so the environment falls back to
        // 10. The id 77 matches no product, which also logs an error.
        StoreController.savedData.selectedEnvironmentSkinId = 1;
        Assert.Equal(10, StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin)!.id);
        StoreController.savedData.selectedCharacterSkinId = 77;
        Assert.Equal(1, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
        ExpectError("Product with id: 77 is not found.");
    }

    [Fact]
    public void A_random_locked_product_is_never_owned_a_placeholder_or_unbuyable_and_none_once_all_are_owned()
    {
        new GameObject("Store").AddComponent(new StoreController { storeDatabase = Fixture() });
        var database = StoreController.Database!;
        // Of the six character products, 1 is owned, 4 is a placeholder and 5 and 6 cannot be
        // bought, which leaves 2 and 3. With 200 draws, missing one of the two by chance is
        // practically impossible.
        var picks = Enumerable.Range(0, 200).Select(_ => database.GetRandomLockedProduct(StoreProductType.CharacterSkin)!.id).ToHashSet();
        Assert.Equal([2, 3], picks.Order());
        Assert.Equal(11, database.GetRandomLockedProduct(StoreProductType.EnvironmentSkin)!.id);

        StoreController.UnlockProduct(2);
        StoreController.UnlockProduct(3);
        StoreController.UnlockProduct(11);
        // Without a type the draw covers both kinds, so null means that no buyable product is left
        // at all.
        Assert.Null(database.GetRandomLockedProduct());
    }

    [Fact]
    public void Pages_list_their_products_in_order_and_are_counted_per_type()
    {
        var database = Fixture();
        var pages = database.GetProductsByPageDictionary(StoreProductType.CharacterSkin);
        Assert.Equal([StorePageName.Page1, StorePageName.Page2], pages.Keys);
        Assert.Equal([1, 3, 4, 5, 6], pages[StorePageName.Page1].Select(product => product.id));
        Assert.Equal([2], pages[StorePageName.Page2].Select(product => product.id));
        // One count per product type: character skins fill two pages and environment skins one.
        // Page 1 is not counted for the latter, since none of them is on it.
        Assert.Equal([2, 1], database.GetPagesAmountPerProducts());

        // Board skins sit only on the second page; the store's first page is that one.
        Assert.Equal([[10, 11]], database.GetFilledPages(StoreProductType.EnvironmentSkin).Select(page => page.Select(product => product.id)));
    }

    [Fact]
    public void A_database_without_defaults_says_so_and_tries_again_at_the_next_wake()
    {
        var database = new StoreDatabase { products = [new CarSkinProduct { id = 1 }] };
        new GameObject("Store").AddComponent(new StoreController { storeDatabase = database });
        ExpectError("No default skins was found");
        Assert.Empty(StoreController.savedData.unlockedProductsIds);
        // The second component has to report the error again, so the first failure must not be
        // remembered as a finished setup.
        new GameObject("Store").AddComponent(new StoreController { storeDatabase = database });
        ExpectError("No default skins was found");
    }
}
