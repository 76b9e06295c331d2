/*
 * Plays the store screen as a player would, with button presses, swipes, drags and tile clicks,
 * and checks pages, roulette, labels and coins. A test may first set the owned skins with Own,
 * then calls OpenStore, which starts the puzzle, sets the balance and opens the screen. Own has to
 * come first so that the screen opens on those skins. The roulette, page slides and opening take
 * game time, so the tests run the clock before they look at the result.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;
using InputKey = Corvanta.Platform.Input.Key;

namespace Corvanta.Tests.Puzzle;

public sealed class StoreScreenTests : PuzzleTest
{
    private static StoreUIController Store => StoreUIController.instance!;

    /// <summary>
    /// Balances are written as multiples of the catalogue price or offsets from it, so the tests
    /// keep their meaning if the price changes.
    /// </summary>
    private const int Price = Corvanta.Scenes.PuzzleStoreCatalogue.CarSkinPrice;

    /// <summary>
    /// The balance is set once the game runs and before the button is pressed, so the screen opens
    /// with it. The 0.6 seconds let the opening finish.
    /// </summary>
    private void OpenStore(int coins)
    {
        StartPlaying();
        GameController.CoinsCount = coins;
        PressButton("ShopButton");
        RunSeconds(0.6f);
        Assert.True(Store.IsOpen);
    }

    /// <summary>A store that already holds the defaults, selected, and these skins.</summary>
    private static void Own(params int[] ids) => StoreController.savedData = new StoreSaveData
    {
        unlockedProductsIds = [1, 101, .. ids], selectedCharacterSkinId = 1, selectedEnvironmentSkinId = 101,
    };

    /// <summary>
    /// The index counts within the page on show, not the whole catalogue. The click goes through
    /// real input at the tile's centre, and the steps give it time to be handled.
    /// </summary>
    private void ClickTile(int index)
    {
        Input.Script.ClickAt(Store.ItemsOnCurrentPage[index].GetComponent<RectTransform>()!.ScreenRect.Center);
        Step(2);
    }

    [Fact]
    public void A_random_unlock_lands_on_a_locked_skin_after_the_roulette_and_only_then_takes_the_coins()
    {
        OpenStore(Price + 100);
        Assert.Equal([0, 1], Enumerable.Range(0, Store.PagesAmount));
        Assert.Equal(6, Store.ItemsOnCurrentPage.Count);
        var paintBefore = Cars[0].movableRenderer!.color;
        // Copied, because a purchase that adds to the live list would otherwise leave no
        // difference to find afterwards.
        var owned = StoreController.savedData.unlockedProductsIds.ToList();

        PressButton("UnlockRandomButton");
        Assert.True(Store.IsRouletteRunning);
        // The label runs ahead of the balance: it shows the price as spent from the start, while
        // the coins themselves stay whole until the roulette ends.
        Assert.Equal("100", Store.coinsAmountText!.Content);
        var lit = new List<int>();
        var seconds = RunUntil(() =>
        {
            // A negative index means that no tile is lit. A tile lit over several frames is
            // recorded once, so the list holds the stops of the roulette and not its frames.
            if (Store.HighlightedIndex >= 0 && (lit.Count == 0 || lit[^1] != Store.HighlightedIndex)) lit.Add(Store.HighlightedIndex);
            if (Store.IsRouletteRunning) Assert.Equal(Price + 100, GameController.CoinsCount);
            return !Store.IsRouletteRunning;
        }, 6);

        Assert.InRange(seconds, 3.7f, 4.6f);
        Assert.InRange(lit.Count, 12, 17);
        // Tile 0 is the default skin, which is owned from the start, so the roulette must pass it
        // over.
        Assert.DoesNotContain(0, lit);
        Assert.All(lit.Zip(lit.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(100, GameController.CoinsCount);
        var bought = StoreController.savedData.unlockedProductsIds.Except(owned).Single();
        // The prize has to be the tile the light stopped on, not one drawn separately.
        Assert.Equal(Store.SkinsOnCurrentPage[lit[^1]].id, bought);
        Assert.Equal(bought, StoreController.GetSelectedProduct(StoreProductType.CharacterSkin)!.id);
        Step(2);
        Assert.NotEqual(paintBefore, Cars[0].movableRenderer!.color);
    }

    /// <summary>
    /// One coin short is refused and the exact price is enough. The balance is unchanged in both
    /// rows, since a started roulette has not charged yet.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_unlock_needs_the_full_price(int overPrice, bool starts)
    {
        OpenStore(Price + overPrice);
        PressButton("UnlockRandomButton");
        Assert.Equal(starts, Store.IsRouletteRunning);
        Assert.Equal(Price + overPrice, GameController.CoinsCount);
    }

    [Fact]
    public void The_last_locked_skin_of_a_page_is_bought_at_once_and_then_the_unlock_button_goes()
    {
        // With the default skin 1 this leaves 6 as the only locked skin among the six of the first
        // page. A single candidate needs no roulette, so the purchase is complete right after the
        // press.
        Own(2, 3, 4, 5);
        OpenStore(Price * 2);
        PressButton("UnlockRandomButton");
        Assert.False(Store.IsRouletteRunning);
        Assert.Contains(6, StoreController.savedData.unlockedProductsIds);
        Assert.Equal(Price, GameController.CoinsCount);
        Assert.False(Store.unlockRandomButtonObject!.ActiveSelf);

        // Hidden or not, a press with every skin of the page owned spends nothing.
        Store.UnlockRandomButton();
        Assert.False(Store.IsRouletteRunning);
        Assert.Equal(Price, GameController.CoinsCount);
    }

    [Fact]
    public void The_second_page_offers_only_buyable_skins_and_the_placeholder_is_never_won()
    {
        OpenStore(Price * 10);
        Store.OnEndDrag(new Vector2(500, 300), new Vector2(100, 300));
        Assert.Equal(1, Store.CurrentPageIndex);
        // Two rounds suffice for skins 7 and 8, costing two of the ten prices. The placeholder 99
        // remains locked, yet the button goes, so it does not count as something to buy.
        for (var round = 0; round < 2; round++)
        {
            PressButton("UnlockRandomButton");
            RunUntil(() => !Store.IsRouletteRunning, 6);
        }

        Assert.Contains(7, StoreController.savedData.unlockedProductsIds);
        Assert.Contains(8, StoreController.savedData.unlockedProductsIds);
        Assert.DoesNotContain(99, StoreController.savedData.unlockedProductsIds);
        Assert.False(Store.unlockRandomButtonObject!.ActiveSelf);
        Assert.Equal(Price * 8, GameController.CoinsCount);
    }

    /// <summary>
    /// A negative dx is a swipe to the left, towards the next page. 50 pixels are too few and 300
    /// are enough, but at either end a long swipe outwards leaves the page as it is.
    /// </summary>
    [Theory]
    [InlineData(0, -50, 0)]
    [InlineData(0, -300, 1)]
    [InlineData(0, 300, 0)]
    [InlineData(1, -300, 1)]
    [InlineData(1, 300, 0)]
    public void A_swipe_turns_a_page_only_past_the_threshold_and_towards_a_page_that_exists(int page, float dx, int expected)
    {
        OpenStore(0);
        if (page == 1) Store.OnEndDrag(new Vector2(500, 300), new Vector2(100, 300));
        Store.OnEndDrag(new Vector2(360, 300), new Vector2(360 + dx, 300));
        RunSeconds(0.2f);
        Assert.Equal(expected, Store.CurrentPageIndex);
        // The holder moves left by one page width per page, so page 1 sits at minus one width. The
        // shown page's dot is opaque and the other is at 0.4.
        Assert.Equal(-Store.PageWidth * expected, Store.PagesHolderX, 0.01f);
        Assert.Equal(expected == 0 ? [1f, 0.4f] : [0.4f, 1f], Store.DotAlphas);
    }

    [Fact]
    public void A_mouse_drag_over_the_tiles_turns_the_page_and_a_click_on_an_owned_tile_repaints_the_cars()
    {
        Own(3);
        OpenStore(0);
        var centre = GameObject.Find("DragPanel")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        Drag(centre, centre - new Vector2(Screen.Width * 0.5f, 0));
        RunSeconds(0.2f);
        Assert.Equal(1, Store.CurrentPageIndex);
        Drag(centre, centre + new Vector2(Screen.Width * 0.5f, 0));
        RunSeconds(0.2f);
        Assert.Equal(0, Store.CurrentPageIndex);

        // Tile 1 is skin 2, which is not owned, so clicking it leaves skin 1 selected. Tile 2 is
        // skin 3, which Own granted.
        ClickTile(1);
        Assert.Equal(1, StoreController.GetSelectedProductSkinID(StoreProductType.CharacterSkin));
        ClickTile(2);
        Step(2);
        Assert.Equal(3, StoreController.GetSelectedProductSkinID(StoreProductType.CharacterSkin));
        var mint = ((CarSkinProduct)StoreController.GetProduct(3)!).carObjects[0].GetComponentInChildren<PieceLook>()!.color;
        Assert.Contains(Cars, car => car.movableRenderer!.color == mint);
        RunSeconds(0.4f);
        Assert.Equal("MINT", Store.previewName!.Content);
    }

    [Fact]
    public void Close_waits_for_the_roulette_and_the_store_reopens_on_the_last_tab_at_its_selected_skin()
    {
        OpenStore(Price);
        PressButton("UnlockRandomButton");
        // Closing and changing tabs are ignored during the roulette and not queued: half a second
        // after it ends the store is still open.
        Store.CloseStoreButton();
        Store.OnTabPressed(StoreProductType.EnvironmentSkin);
        Assert.Equal(StoreProductType.CharacterSkin, StoreUIController.CurrentProductType);
        RunUntil(() => !Store.IsRouletteRunning, 6);
        RunSeconds(0.5f);
        Assert.True(Store.IsOpen);

        PressButton("TabBOARDS");
        Assert.Equal(StoreProductType.EnvironmentSkin, StoreUIController.CurrentProductType);
        Assert.Equal(1, Store.PagesAmount);
        // A tab with a single page shows no dots.
        Assert.Empty(Store.DotAlphas);
        Assert.Equal(Corvanta.Scenes.PuzzleStoreCatalogue.EnvironmentSkinPrice.ToString(), Store.unlockRandomPriceText!.Content);
        RunSeconds(0.5f);
        PressButton("CloseButton");
        RunSeconds(0.5f);
        Assert.False(Store.IsOpen);

        PressButton("ShopButton");
        Assert.Equal(StoreProductType.EnvironmentSkin, StoreUIController.CurrentProductType);
        // Unlocking also selects skin 7, which lies on the second page, so returning to the car
        // tab must open that page and not the first.
        StoreController.UnlockProduct(7);
        Store.OnTabPressed(StoreProductType.CharacterSkin);
        Assert.Equal(1, Store.CurrentPageIndex);
    }

    [Fact]
    public void The_arrow_keys_leave_the_board_alone_while_the_store_covers_it()
    {
        OpenStore(0);
        var car = Cars[0];
        Input.Script.PointerMove(CameraController.WorldToScreenPoint(car.Position));
        Step();
        // The key follows the axis the car can slide along. A key across it could not move the car
        // anyway, and the test would pass without the store doing anything.
        Input.Script.KeyDown(BoardGeometry.SlidesAlongX(car.Data.angle) ? InputKey.RightArrow : InputKey.UpArrow);
        Step();
        Assert.False(car.isMoving);
    }
}
