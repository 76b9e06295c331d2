using System.Collections;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Pools;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle.Store;

/// <summary>The skin store screen: a tab per product type, the type's skins on pages turned by swiping, a preview of the
/// selected skin, and a button that unlocks a random locked skin of the page for the puzzle's coins. The coins leave
/// the balance in the same frame as the unlock is recorded, so quitting mid-roulette costs nothing.</summary>
public sealed class StoreUIController : Behaviour
{
    public const string ItemPoolName = "StoreItem";
    public const string PagePoolName = "StorePage";
    public const string DotPoolName = "PageDot";

    /// <summary>The settle after the last roulette step, as a fraction of that step's delay.</summary>
    private const float LastStepShare = 0.5f;

    public static StoreUIController? instance;

    public float swipeThereshold = 0.15f;
    public StoreAnimationConfig animationConfig = new();
    public GameObject? itemTemplate;
    public GameObject? pageTemplate;
    public GameObject? dotTemplate;
    public GameObject? storeCanvas;
    public Image? storeBackground;
    public RectTransform? shineTransform;
    public RectTransform? storePanel;
    public CanvasGroup? storePanelCanvasGroup;
    public RectTransform? pagesHolderTransform;
    public RectTransform? pageDotsHolderTransform;
    public Image? previewImage;
    public Text? previewName;
    public CanvasScaler? storeCanvasScaler;
    public GameObject? unlockRandomButtonObject;
    public Text? unlockRandomPriceText;
    public Text? coinsForAdsText;
    public RectTransform? coinsPanelTransform;
    public Text? coinsAmountText;
    public RectTransform? safeArea;
    public RectTransform? closeButtonTransform;
    public Button? closeButton;
    public Button? backgroundCloseButton;
    public List<StoreTab> tabsList = [];

    private readonly List<StorePage> _pages = [];
    private readonly List<Image> _dots = [];
    private List<List<StoreProduct>> _productsByPage = [];
    private List<StoreProduct> _skinsOnCurrentPage = [];
    private readonly List<int> _closedSkinsOnCurrentPageIndexes = [];
    private ObjectPool? _items, _pagePool, _dotPool;
    private Vector2 _pagesHolderLocalPosition;
    private float _canvasWidth;
    private Tween? _slide;
    private readonly List<Tween> _previewTweens = [];

    /// <summary>The tab on screen; it lasts for the run.</summary>
    public static StoreProductType CurrentProductType { get; private set; }

    public int CurrentPageIndex { get; private set; }

    public int PagesAmount => _pages.Count;

    public bool IsOpen => storeCanvas is { ActiveSelf: true };

    /// <summary>True while a random unlock runs; tabs, swipes, tile clicks and the close buttons wait for it.</summary>
    public bool IsRouletteRunning { get; private set; }

    public bool PreviewAnimationPlaying { get; private set; }

    /// <summary>No random unlock and no preview change is running.</summary>
    public bool CanInteract => !IsRouletteRunning && !PreviewAnimationPlaying;

    /// <summary>The distance between pages: the wider of the screen and the reference width.</summary>
    public float PageWidth => Math.Max(Screen.Width, _canvasWidth);

    /// <summary>The products on the page on screen.</summary>
    public IReadOnlyList<StoreProduct> SkinsOnCurrentPage => _skinsOnCurrentPage;

    /// <summary>The tiles of the page on screen.</summary>
    public IReadOnlyList<StoreItemUI> ItemsOnCurrentPage => CurrentPageIndex < _pages.Count ? _pages[CurrentPageIndex].storeItemsList : [];

    /// <summary>The tile the roulette lights at the moment, or -1.</summary>
    public int HighlightedIndex { get; private set; } = -1;

    /// <summary>The dots' alphas, one per page.</summary>
    public IEnumerable<float> DotAlphas => _dots.Select(dot => dot.Color.A);

    public float PagesHolderX => pagesHolderTransform?.AnchoredPosition.X ?? 0;

    private static StoreDatabase? Database => StoreController.Database;

    protected override void Awake()
    {
        instance = this;
        if (storeCanvasScaler is { } scaler)
        {
            var reference = scaler.ReferenceResolution;
            if (reference.X / reference.Y < (float)Screen.Width / Screen.Height) scaler.Match = 1;
            _canvasWidth = reference.X;
        }

        _items = Pools.Add(ItemPoolName, itemTemplate, 10);
        _pagePool = Pools.Add(PagePoolName, pageTemplate, 3, pagesHolderTransform?.Transform);
        _dotPool = Pools.Add(DotPoolName, dotTemplate, 3, pageDotsHolderTransform?.Transform);
        SetCloseButtons(false);
        if (closeButtonTransform is not null) closeButtonTransform.Transform.LocalScale = Vector3.Zero;
    }

    protected override void Start()
    {
        StoreController.OnProductSelected += OnNewSkinSelected;
        if (safeArea is not null) safeArea.AnchoredPosition = new Vector2(0, -UIController.SafeAreaTopOffset);
    }

    protected override void OnDestroy()
    {
        StoreController.OnProductSelected -= OnNewSkinSelected;
        if (instance == this) instance = null;
    }

    public void OpenStoreButtonDev() => OpenStore();

    /// <summary>Shows the store on the tab used last, at the page of that tab's selected skin.</summary>
    public void OpenStore()
    {
        if (Database is null || storeCanvas is null) return;
        RefreshCoins(GameController.CoinsCount);
        storeCanvas.SetActive(true);
        var selected = StoreController.GetSelectedProduct(CurrentProductType);
        ShowPreview(selected);
        RunAnimations(opening: true, selected);
        InitStoreUI(CurrentProductType);
        Pop(coinsPanelTransform, 0, 0.5f, 0.2f, 1, 0.3f, Ease.BackOut);
        SetCloseButtons(false);
        Pop(closeButtonTransform, 0, 0.5f, 0.2f, 1, 0.3f, Ease.BackOut, () =>
        {
            if (closeButton is not null) closeButton.Interactable = true;
        });
    }

    public void CloseStoreButton()
    {
        if (!CanInteract || !IsOpen) return;
        GameAudioController.PlayButtonAudio();
        RunAnimations(opening: false, StoreController.GetSelectedProduct(CurrentProductType));
        Pop(coinsPanelTransform, null, 0.5f, 0.3f, 0, 0.2f, Ease.BackIn);
        SetCloseButtons(false);
        Pop(closeButtonTransform, null, 0.5f, 0.3f, 0, 0.2f, Ease.BackIn);
        Tweens.DelayedCall(animationConfig.backDuration, () => storeCanvas?.SetActive(false), this);
    }

    /// <summary>Plays the click; there are no ads for coins on this build.</summary>
    public void GetCoinsForAds() => GameAudioController.PlayButtonAudio();

    public void OnTabPressed(StoreProductType type)
    {
        if (type == CurrentProductType || IsRouletteRunning) return;
        GameAudioController.PlayButtonAudio();
        InitStoreUI(type);
        if (StoreController.GetSelectedProduct(type) is { } product) ChangePreview(product);
    }

    public void InitStoreUI(StoreProductType type)
    {
        if (Database is not { } database) return;
        CurrentProductType = type;
        _items?.ReturnAll();
        _pagePool?.ReturnAll();
        _dotPool?.ReturnAll();
        _pages.Clear();
        _dots.Clear();
        _slide?.Kill();
        IsRouletteRunning = false;
        HighlightedIndex = -1;

        if (unlockRandomPriceText is not null) unlockRandomPriceText.Content = database.PriceOf(type).ToString();
        if (coinsForAdsText is not null) coinsForAdsText.Content = "+" + database.CoinsForAdsAmount;

        // Pages are the type's filled pages in page order, so a type listed only on a later page still opens filled.
        _productsByPage = database.GetFilledPages(type);
        var selectedId = StoreController.GetSelectedProduct(type)?.id ?? 0;
        CurrentPageIndex = Math.Max(0, _productsByPage.FindIndex(page => page.Any(product => product.id == selectedId)));
        _pagesHolderLocalPosition = new Vector2(-PageWidth * CurrentPageIndex, pagesHolderTransform?.AnchoredPosition.Y ?? 0);
        if (pagesHolderTransform is not null) pagesHolderTransform.AnchoredPosition = _pagesHolderLocalPosition;

        for (var i = 0; i < _productsByPage.Count; i++)
        {
            if (_pagePool?.Take().GetComponent<StorePage>() is not { } page) break;
            page.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(PageWidth * i, 0);
            _pages.Add(page);
            if (_productsByPage.Count > 1 && _dotPool?.Take().GetComponent<Image>() is { } dot)
            {
                dot.RectTransform.AnchoredPosition = new Vector2((i - (_productsByPage.Count - 1) / 2f) * 36, 0);
                _dots.Add(dot);
            }

            page.Init(_productsByPage[i], () => _items!.Take().GetComponent<StoreItemUI>()!, selectedId);
        }

        UpdateCurrentPage(false);
        foreach (var tab in tabsList) tab.SetState(tab.type == type);
    }

    /// <summary>The dots, the page's locked skins and the unlock button follow the current page.</summary>
    public void UpdateCurrentPage(bool redraw)
    {
        for (var i = 0; i < _dots.Count; i++) _dots[i].Color = _dots[i].Color with { A = i == CurrentPageIndex ? 1 : 0.4f };
        _skinsOnCurrentPage = CurrentPageIndex < _productsByPage.Count ? _productsByPage[CurrentPageIndex] : [];
        _closedSkinsOnCurrentPageIndexes.Clear();
        for (var i = 0; i < _skinsOnCurrentPage.Count; i++)
        {
            if (StoreDatabase.IsBuyable(_skinsOnCurrentPage[i])) _closedSkinsOnCurrentPageIndexes.Add(i);
        }

        unlockRandomButtonObject?.SetActive(_closedSkinsOnCurrentPageIndexes.Count > 0);
        if (redraw && CurrentPageIndex < _pages.Count) _pages[CurrentPageIndex].Redraw(SelectedId);
    }

    /// <summary>The page row follows the pointer at 80 %.</summary>
    public void OnDrag(Vector2 press, Vector2 current)
    {
        if (IsRouletteRunning || pagesHolderTransform is null) return;
        _slide?.Kill();
        pagesHolderTransform.AnchoredPosition = _pagesHolderLocalPosition with { X = _pagesHolderLocalPosition.X + 0.8f * (current.X - press.X) };
    }

    /// <summary>A swipe of at least the threshold (a share of the reference width) towards an existing page turns to
    /// it; anything else slides back. The target comes from the page index, so quick swipes cannot outrun the row.</summary>
    public void OnEndDrag(Vector2 press, Vector2 release)
    {
        if (IsRouletteRunning || pagesHolderTransform is null) return;
        var d = (press.X - release.X) / (_canvasWidth > 0 ? _canvasWidth : PageWidth);
        var step = d >= 0 ? 1 : -1;
        var turns = Math.Abs(d) >= swipeThereshold && CurrentPageIndex + step >= 0 && CurrentPageIndex + step < _pages.Count;
        if (turns)
        {
            CurrentPageIndex += step;
            UpdateCurrentPage(false);
        }

        _pagesHolderLocalPosition = _pagesHolderLocalPosition with { X = -PageWidth * CurrentPageIndex };
        var rect = pagesHolderTransform;
        _slide?.Kill();
        _slide = Tweens.Vector2(rect, rect.AnchoredPosition, _pagesHolderLocalPosition, 0.1f, value => rect.AnchoredPosition = value);
    }

    /// <summary>Starts a random unlock when the page has a locked skin, the balance covers its price and none runs.</summary>
    public void UnlockRandomButton()
    {
        GameAudioController.PlayButtonAudio();
        if (Database is not { } database || IsRouletteRunning || _closedSkinsOnCurrentPageIndexes.Count == 0) return;
        var price = database.PriceOf(CurrentProductType);
        if (price > GameController.CoinsCount) return;
        RefreshCoins(GameController.CoinsCount - price);
        StartCoroutine(Roulette(price));
    }

    private IEnumerator Roulette(int price)
    {
        IsRouletteRunning = true;
        var random = Database!.random ?? Runtime.Current.Random;
        var closed = _closedSkinsOnCurrentPageIndexes.ToList();
        var position = closed[random.Next(closed.Count)];
        if (closed.Count > 1)
        {
            foreach (var item in ItemsOnCurrentPage) item.SetHighlight(false);
            var (stepDelay, elapsed) = (0.05f, 0f);
            while (stepDelay < 0.5f)
            {
                GameAudioController.PlayButtonAudio();
                elapsed += stepDelay;
                stepDelay = 0.05f + 0.45f * elapsed / 3f;
                var others = closed.Where(index => index != position).ToList();
                position = others[random.Next(others.Count)];
                Highlight(position);
                yield return Wait.Seconds(stepDelay);
            }

            yield return Wait.Seconds(stepDelay * LastStepShare);
        }

        try
        {
            var product = _skinsOnCurrentPage[position];
            if (StoreController.BuyWithCoins(product, price)) ChangePreview(product);
            RefreshCoins(GameController.CoinsCount);
        }
        finally
        {
            IsRouletteRunning = false;
            HighlightedIndex = -1;
            UpdateCurrentPage(true);
        }
    }

    private void Highlight(int position)
    {
        HighlightedIndex = position;
        var items = ItemsOnCurrentPage;
        for (var i = 0; i < items.Count; i++) items[i].SetHighlight(i == position);
    }

    /// <summary>Fades the preview out, turns the background to the product's colour and fades the new preview in; a new
    /// change while one runs finishes the old one at once.</summary>
    public void ChangePreview(StoreProduct product)
    {
        foreach (var tween in _previewTweens.ToList()) tween.Complete();
        _previewTweens.Clear();
        if (previewImage is not { } preview)
        {
            ShowPreview(product);
            return;
        }

        PreviewAnimationPlaying = true;
        var start = preview.Color.A;
        Track(Tweens.Float(preview, start, 0, 0.15f, alpha => preview.Color = preview.Color with { A = alpha })).OnComplete(() =>
        {
            ShowPreview(product);
            Track(Tweens.Float(preview, 0, 1, 0.15f, alpha => preview.Color = preview.Color with { A = alpha }))
                .OnComplete(() => PreviewAnimationPlaying = false);
        });
        if (storeBackground is { } background)
        {
            var from = background.Color;
            Track(Tweens.Float(background, 0, 1, 0.15f, t => background.Color = Color.Lerp(from, product.storeBackgroundColor, t)));
        }
    }

    /// <summary>Every tile follows a new selection, and so does the preview when it is of the type on screen.</summary>
    private void OnNewSkinSelected(StoreProduct product)
    {
        foreach (var page in _pages) page.Redraw(SelectedId);
        if (IsOpen && product.type == CurrentProductType && !IsRouletteRunning) ChangePreview(product);
    }

    /// <summary>The preview name's colour on a circle too pale for white.</summary>
    public static readonly Color PreviewInk = new(0.08f, 0.1f, 0.16f);

    private static int SelectedId => StoreController.GetSelectedProductSkinID(CurrentProductType);

    private Tween Track(Tween tween)
    {
        _previewTweens.Add(tween);
        return tween;
    }

    private void ShowPreview(StoreProduct? product)
    {
        if (product is null) return;
        if (previewImage is not null)
        {
            previewImage.Sprite = product.previewSprite ?? product.unlockedIcon;
            previewImage.Color = product.iconColor with { A = previewImage.Color.A };
        }

        if (previewName is null) return;
        previewName.Content = product.productName;

        // The name lies on the circle of the skin's colour: white on the deep ones, dark ink on the pale ones.
        previewName.Color = ColorContrast.TextOn(product.storeBackgroundColor, PreviewInk) with { A = previewName.Color.A };
    }

    private void RefreshCoins(int coins)
    {
        if (coinsAmountText is not null) coinsAmountText.Content = coins.ToString();
    }

    private void SetCloseButtons(bool interactable)
    {
        if (closeButton is not null) closeButton.Interactable = interactable;
        if (backgroundCloseButton is not null) backgroundCloseButton.Interactable = interactable;
    }

    /// <summary>Scales a control to a midpoint and on to its end (from <paramref name="from"/> when given).</summary>
    private void Pop(RectTransform? rect, float? from, float middle, float first, float end, float second, Ease ease, Action? done = null)
    {
        if (rect is null) return;
        var target = rect.Transform;
        if (from is { } start) target.LocalScale = new Vector3(start);
        Tweens.Scale(target, middle, first).OnComplete(() =>
        {
            var last = Tweens.Scale(target, end, second).SetEase(ease);
            if (done is not null) last.OnComplete(done);
        });
    }

    private void RunAnimations(bool opening, StoreProduct? product)
    {
        var config = animationConfig;
        var colour = product?.storeBackgroundColor ?? Color.White;
        if (storeBackground is { } background)
        {
            StartCoroutine(StoreAnimationRunner.Run(background, opening ? config.circleScale : config.circleScaleBack, StoreAnimationRunner.Lerp,
                value => background.Transform.LocalScale = value));

            // A stage that starts from white goes to the product's colour; any other goes to white.
            StartCoroutine(StoreAnimationRunner.Run(background, opening ? config.circleColor : config.circleColorBack, StoreAnimationRunner.Lerp,
                value => background.Color = value, stage => stage.minValue == Color.White ? (Color.White, colour) : (stage.minValue, Color.White)));
        }

        if (storePanel is { } panel)
        {
            StartCoroutine(StoreAnimationRunner.Run(panel, opening ? config.panelPosition : config.panelPositionBack, StoreAnimationRunner.Lerp,
                value => panel.AnchoredPosition = value));
        }

        if (storePanelCanvasGroup is { } group)
        {
            StartCoroutine(StoreAnimationRunner.Run(group, opening ? config.panelFade : config.panelFadeBack, StoreAnimationRunner.Lerp,
                value => group.Alpha = value));
        }

        if (shineTransform is { } shine)
        {
            StartCoroutine(StoreAnimationRunner.Run(shine, opening ? config.previewPosition : config.previewPositionBack, StoreAnimationRunner.Lerp,
                value => shine.AnchoredPosition = value));
        }

        if (previewImage is { } preview)
        {
            StartCoroutine(StoreAnimationRunner.Run(preview, opening ? config.previewFade : config.previewFadeBack, StoreAnimationRunner.Lerp,
                value => preview.Color = preview.Color with { A = value }));
        }
    }

    [RunReset]
    private static void Reset() => (instance, CurrentProductType) = (null, StoreProductType.CharacterSkin);
}
