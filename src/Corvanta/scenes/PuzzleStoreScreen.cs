/*
 * Builds the skin store's canvas and fills a StoreUIController with references to its parts. Build
 * creates the controller first as a plain object, so buttons, tabs and the drag panel can refer to
 * it while they are made, and attaches it only at the end. Item makes the tile that serves as a
 * template, and Animations gives the stages for opening and closing. The canvas ends up switched
 * off, so the store starts closed.
 */
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Scenes;

/// <summary>The puzzle's skin store screen, on its own canvas over the puzzle's interface: the preview in a coloured
/// circle at the top, the tabs, the swipeable pages of tiles, the page dots and the random unlock at the bottom.</summary>
internal static class PuzzleStoreScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0), TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1);
    private static readonly Color Gold = new(1f, 0.8f, 0.15f);

    public static StoreUIController Build()
    {
        var canvas = UiFactory.Canvas("StoreCanvas", sortOrder: 20, reference: CanvasScaler.Portrait);
        var root = canvas.Transform;
        // Not attached to an object yet: the fields are filled over the rest of the method, and a
        // field left out here or below stays at its default.
        var controller = new StoreUIController
        {
            storeCanvas = canvas.GameObject, storeCanvasScaler = canvas.GetComponent<CanvasScaler>(), animationConfig = Animations(),
        };

        var shade = UiFactory.Panel(root, "Shade", new Color(0.06f, 0.08f, 0.13f), Sprite.Rectangle);
        // The shade only keeps the pointer off the board; closing is the close button's job, so a tap between tiles
        // never throws the player out of the store.
        _ = shade;

        // Tile, page and dot lie under an inactive group, so the patterns themselves never show.
        // The controller holds them as templates.
        var templates = UiFactory.Group(root, "Templates", active: false).Transform;
        controller.itemTemplate = Item(templates);
        controller.pageTemplate = UiFactory.Element(templates, "StorePage", Centre, Vector2.Zero, new Vector2(720, 480)).GameObject;
        controller.pageTemplate.AddComponent<StorePage>();
        controller.dotTemplate = UiFactory.Image(templates, "PageDot", Centre, Vector2.Zero, new Vector2(20, 20), Color.White, Sprite.Circle).GameObject;

        // Content goes into this group, which the controller gets as safeArea, while the shade
        // stays outside on the root and covers the full canvas.
        var safe = UiFactory.Group(root, "SafeArea");
        controller.safeArea = safe;
        var area = safe.Transform;
        controller.storeBackground = UiFactory.Image(area, "StoreBackground", Centre, new Vector2(0, 320), new Vector2(400, 400), Color.White, Sprite.Circle);
        controller.storeBackground.RaycastTarget = false;
        // The ring is 450 wide around a circle of 400, so it stands out by 25 on each side. Both
        // share the centre (0, 320); moving one means moving the other.
        var shine = UiFactory.Image(area, "Shine", Centre, new Vector2(0, 320), new Vector2(450, 450), new Color(1, 1, 1, 0.25f), Sprite.Ring);
        shine.RaycastTarget = false;
        controller.shineTransform = shine.RectTransform;
        controller.previewImage = UiFactory.Image(area, "PreviewImage", Centre, new Vector2(0, 345), new Vector2(210, 210), Color.White, Sprite.FromIcon("car"));
        controller.previewImage.RaycastTarget = false;
        controller.previewName = UiFactory.Text(area, "PreviewName", "", Centre, new Vector2(0, 195), new Vector2(500, 70), 46);
        controller.previewName.Bold = true;
        var title = UiFactory.Text(area, "Title", "SKINS", Top, new Vector2(0, -44), new Vector2(300, 80), 54);
        title.Bold = true;

        var close = UiFactory.Button(area, "CloseButton", null, TopLeft, new Vector2(24, -30), new Vector2(90, 90), color: new Color(0.85f, 0.25f, 0.25f));
        UiFactory.Image(close.Transform, "Icon", Centre, Vector2.Zero, new Vector2(50, 50), Color.White, Sprite.FromIcon("close")).RaycastTarget = false;
        // The listener is tied to this controller instance, so it may be added before the
        // controller is attached.
        close.OnClick.AddListener(controller.CloseStoreButton);
        (controller.closeButton, controller.closeButtonTransform) = (close, close.GetComponent<RectTransform>());

        var coins = UiFactory.Element(area, "CoinsPanel", TopRight, new Vector2(-24, -34), new Vector2(220, 80));
        UiFactory.Image(coins.Transform, "CoinIcon", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(50, 50), Gold, Sprite.Circle);
        controller.coinsAmountText = UiFactory.Text(coins.Transform, "CoinsAmount", "0", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 70), 42, TextAnchor.MiddleRight);
        controller.coinsPanelTransform = coins;

        // The height of 760 is matched by the hidden position in Animations, -760, which takes the
        // panel exactly below the bottom edge. Change the two together.
        var panel = UiFactory.Element(area, "StorePanel", Bottom, Vector2.Zero, new Vector2(720, 760));
        controller.storePanel = panel;
        controller.storePanelCanvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        var inside = panel.Transform;
        // The tabs are 310 wide and centred at -165 and 165, so they span -320 to -10 and 10 to
        // 320, with a gap of 20. The type is what links a tab to its products.
        foreach (var (type, label, x) in (ReadOnlySpan<(StoreProductType, string, float)>)[(StoreProductType.CharacterSkin, "CARS", -165), (StoreProductType.EnvironmentSkin, "BOARDS", 165)])
        {
            var back = UiFactory.Image(inside, "Tab" + label, Bottom, new Vector2(x, 660), new Vector2(310, 84), new Color(0.2f, 0.25f, 0.35f), Sprite.RoundedPanel(14));
            var text = UiFactory.Label(back.Transform, label, 34);
            text.Bold = true;
            controller.tabsList.Add(back.GameObject.AddComponent(new StoreTab { type = type, backPanelImage = back, frontPanelText = text }));
        }

        // A clear surface that takes the swipes. It spans 170 to 640 above the bottom, under the
        // tabs, which begin at 660, and the pages holder is its child, so the tiles lie over it.
        var drag = UiFactory.Image(inside, "DragPanel", Bottom, new Vector2(0, 170), new Vector2(720, 470), Color.Clear, Sprite.Rectangle);
        drag.GameObject.AddComponent(new StoreDragPanel { storeController = controller });
        controller.pagesHolderTransform = UiFactory.Element(drag.Transform, "PagesHolder", Centre, Vector2.Zero, new Vector2(720, 470));
        controller.pageDotsHolderTransform = UiFactory.Element(inside, "PageDots", Bottom, new Vector2(0, 150), new Vector2(300, 30));

        // Has no caption of its own, because the text, coin and price are laid out separately
        // inside it. The price starts empty and is left to the controller through
        // unlockRandomPriceText.
        var unlock = UiFactory.Button(inside, "UnlockRandomButton", null, Bottom, new Vector2(0, 50), new Vector2(460, 96), color: new Color(0.2f, 0.7f, 0.3f));
        UiFactory.Text(unlock.Transform, "Caption", "UNLOCK RANDOM", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(280, 80), 32, TextAnchor.MiddleLeft).Bold = true;
        UiFactory.Image(unlock.Transform, "CoinIcon", new Vector2(1, 0.5f), new Vector2(-112, 0), new Vector2(40, 40), Gold, Sprite.Circle);
        controller.unlockRandomPriceText = UiFactory.Text(unlock.Transform, "Price", "", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(90, 70), 34, TextAnchor.MiddleRight);
        unlock.OnClick.AddListener(controller.UnlockRandomButton);
        controller.unlockRandomButtonObject = unlock.GameObject;

        // No ads pay out coins on the desktop, so the coins-for-ads button stays hidden; its label is still kept.
        var ads = UiFactory.Button(inside, "CoinsForAdsButton", null, Bottom, new Vector2(280, 50), new Vector2(120, 96), active: false);
        controller.coinsForAdsText = UiFactory.Label(ads.Transform, "", 28);
        ads.OnClick.AddListener(controller.GetCoinsForAds);

        // Switched off only after everything is built. The controller goes on an object of its own
        // and not on this canvas, so it stays active while the store is closed and can open it
        // again.
        canvas.GameObject.SetActive(false);
        var holder = new GameObject("StoreUIController");
        return holder.AddComponent(controller);
    }

    /// <summary>
    /// Makes the pattern for a store tile. The outline is the root picture, and the smaller inner
    /// panel leaves 7 of it visible all round: (184 - 170) / 2 and (214 - 200) / 2. The inner parts
    /// leave the pointer to the outline.
    /// </summary>
    private static GameObject Item(Transform templates)
    {
        var outline = UiFactory.Image(templates, "StoreItem", Centre, Vector2.Zero, new Vector2(184, 214), Color.White, Sprite.RoundedPanel(18));
        var inner = UiFactory.Image(outline.Transform, "Inner", Centre, Vector2.Zero, new Vector2(170, 200), new Color(0.13f, 0.16f, 0.23f), Sprite.RoundedPanel(14));
        inner.RaycastTarget = false;
        var image = UiFactory.Image(outline.Transform, "ProductImage", Centre, new Vector2(0, 22), new Vector2(120, 120), Color.White);
        image.RaycastTarget = false;
        // Starts empty; StoreItemUI gets the text, the picture and the outline, the three parts
        // that differ from tile to tile.
        var name = UiFactory.Text(outline.Transform, "Name", "", Centre, new Vector2(0, -70), new Vector2(170, 44), 26);
        outline.GameObject.AddComponent(new StoreItemUI { outlineImage = outline, productImage = image, nameText = name });
        return outline.GameObject;
    }

    /// <summary>
    /// Describes the motion as lists of stages, here with one stage each. The lists ending in Back
    /// run the other way, for closing.
    /// </summary>
    private static StoreAnimationConfig Animations()
    {
        // Fills in the usual choices, a QuadOut ease and no delay, so the table below names only
        // what departs from them.
        static AnimationStage<T> Stage<T>(T from, T to, float duration, Ease ease = Ease.QuadOut, float delay = 0) =>
            new() { minValue = from, maxValue = to, duration = duration, ease = ease, delay = delay };
        var (hidden, shown) = (new Vector2(0, -760), Vector2.Zero);
        // Opening takes 0.4 seconds in all, set by the preview's fade, which waits 0.1 and runs
        // 0.3. The longest closing stages take 0.3, and backDuration of 0.35 leaves them time to
        // finish; lengthen it along with them.
        return new StoreAnimationConfig
        {
            circleScale = [Stage(Vector3.Zero, Vector3.One, 0.35f, Ease.BackOut)],
            circleColor = [Stage(Color.White, Color.White, 0.3f)],
            panelPosition = [Stage(hidden, shown, 0.35f)],
            panelFade = [Stage(0f, 1f, 0.25f)],
            previewPosition = [Stage(new Vector2(0, 280), new Vector2(0, 320), 0.3f)],
            previewFade = [Stage(0f, 1f, 0.3f, delay: 0.1f)],
            circleScaleBack = [Stage(Vector3.One, Vector3.Zero, 0.3f, Ease.BackIn)],
            panelPositionBack = [Stage(shown, hidden, 0.3f, Ease.QuadIn)],
            panelFadeBack = [Stage(1f, 0f, 0.3f)],
            previewFadeBack = [Stage(1f, 0f, 0.2f)],
            backDuration = 0.35f,
        };
    }
}
