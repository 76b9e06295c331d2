using Corvanta.Platform.Audio;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Platform.Ads;

/// <summary>What the offline ad network puts on screen, above every scene and kept across loads: banners as labelled
/// rectangles at their places, full-screen ads as cards with a close button, and the consent dialog. While a card or the
/// dialog shows, it takes the pointer and the game hears no keys; under a card the game's sound waits. It is made the
/// first time something must show.</summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>Above any canvas a scene makes.</summary>
    public const int SortOrder = 30_000;

    // Banner sizes are a phone's density-independent pixels; the 1280 x 720 canvas stands for a 640 x 360 phone.
    private const float UnitsPerPhonePixel = 2;

    private static AdOverlay? _current;

    private readonly Dictionary<BannerView, GameObject> _banners = [];
    private AdsSdk _sdk = null!;
    private ConsentService _consent = null!;
    private Canvas _canvas = null!;
    private GameObject _card = null!;
    private Text _cardTitle = null!;
    private Text _countdown = null!;
    private Button _close = null!;
    private GameObject _dialog = null!;
    private bool _holdingSound;
    private bool _soundWasHeld;

    /// <summary>The overlay of this run, if anything has shown yet.</summary>
    public static AdOverlay? Current => _current.OrNull();

    /// <summary>The full-screen card, active while an ad shows.</summary>
    public GameObject Card => _card;

    /// <summary>The card's close button (its label reads "Skip" while a reward is still to come).</summary>
    public Button CloseButton => _close;

    /// <summary>The consent dialog, active while it waits for an answer.</summary>
    public GameObject ConsentDialog => _dialog;

    /// <summary>The overlay, made now if needed.</summary>
    public static AdOverlay Ensure()
    {
        if (Current is { } overlay) return overlay;
        var root = new GameObject("AdOverlay");
        root.KeepAcrossScenes();
        return _current = root.AddComponent<AdOverlay>();
    }

    protected override void Awake()
    {
        _sdk = AdsSdk.Current;
        _consent = ConsentService.Current;
        _canvas = UiFactory.Canvas("AdOverlayCanvas", SortOrder, parent: Transform);

        _card = UiFactory.Panel(_canvas.Transform, "AdCard", new Color(0.05f, 0.06f, 0.09f), active: false).GameObject;
        var advert = UiFactory.Image(_card.Transform, "Advert", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero,
            new Color(0.93f, 0.55f, 0.16f), Sprite.RoundedPanel(24));
        advert.RectTransform.Stretch(60, 130, 60, 110);
        UiFactory.Text(_card.Transform, "Tag", "Ad", new Vector2(0, 1), new Vector2(24, -24), new Vector2(70, 40), 22,
            color: new Color(0.95f, 0.8f, 0.25f));
        _cardTitle = UiFactory.Text(advert.Transform, "Title", "", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, 52);
        AcrossTheMiddle(_cardTitle.RectTransform, bottom: 10, top: 110);
        var body = UiFactory.Text(advert.Transform, "Body", "This is where an advertiser's video or picture would play.",
            new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, 24);
        AcrossTheMiddle(body.RectTransform, bottom: -90, top: -10);
        _countdown = UiFactory.Text(_card.Transform, "Countdown", "", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(600, 60), 30);
        _close = UiFactory.Button(_card.Transform, "CloseAd", "Close", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(150, 60));
        _close.OnClick.AddListener(() => CloseCard());

        _dialog = UiFactory.Panel(_canvas.Transform, "ConsentDialog", new Color(0, 0, 0, 0.6f), active: false).GameObject;
        var box = UiFactory.Image(_dialog.Transform, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 420),
            new Color(0.11f, 0.13f, 0.18f), Sprite.RoundedPanel(18));
        UiFactory.Text(box.Transform, "Title", "Your privacy", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(620, 60), 38);
        UiFactory.Text(box.Transform, "Message",
            "We and our ad partners would like to use data about how you play to show ads that suit you.\n" +
            "You can play either way; declining gives ads that are not personalised.",
            new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(620, 170), 22);
        UiFactory.Button(box.Transform, "Consent", "Consent", new Vector2(0.5f, 0), new Vector2(-150, 40), new Vector2(260, 70))
            .OnClick.AddListener(() => _consent.Answer(personalised: true));
        UiFactory.Button(box.Transform, "DoNotConsent", "Do not consent", new Vector2(0.5f, 0), new Vector2(150, 40),
            new Vector2(260, 70), color: new Color(0.3f, 0.33f, 0.4f)).OnClick.AddListener(() => _consent.Answer(personalised: false));
        Refresh();
    }

    protected override void Update()
    {
        var closedByKey = _sdk.Showing is not null && InputSystem.Current.WasPressedUnblocked(Key.Escape) && CloseCard();
        Refresh();

        // The press that closed the card was the card's: the scene's keys, later in this frame, must not take it too
        // (Esc would pause the level the player has just come back to).
        if (closedByKey) InputSystem.Current.KeysBlocked = true;
    }

    protected override void OnDestroy()
    {
        if (_current == this) _current = null;
        InputSystem.Current.KeysBlocked = false;
    }

    [RunReset]
    private static void Reset() => _current = null;

    private bool CloseCard()
    {
        if (!_sdk.CanClose) return false;
        _sdk.UserClose();
        return true;
    }

    /// <summary>Brings what is drawn in line with the network and the consent service.</summary>
    private void Refresh()
    {
        var ad = _sdk.Showing;
        _card.SetActive(ad is not null);
        if (ad is not null)
        {
            _cardTitle.Content = $"Test ad ({Describe(ad.Kind)})";
            var left = _sdk.CountdownLeft;
            _countdown.Content = ad is RewardedInterstitialAd { RewardGranted: true } ? "Reward granted"
                : left > 0 ? $"Reward in {MathF.Ceiling(left)} s" : "";
            _close.GameObject.SetActive(_sdk.CanClose);
            _close.Transform.GetChild(0).GameObject.Require<Text>().Content = left > 0 ? "Skip" : "Close";
        }

        HoldSound(ad is not null);
        _dialog.SetActive(_consent.IsFormShowing);
        InputSystem.Current.KeysBlocked = ad is not null || _consent.IsFormShowing;
        RefreshBanners();
    }

    /// <summary>The game's sound waits while a card shows, as it does on a phone, and then goes back to how it was.</summary>
    private void HoldSound(bool hold)
    {
        if (hold == _holdingSound) return;
        _holdingSound = hold;
        if (hold) (_soundWasHeld, AudioListener.Pause) = (AudioListener.Pause, true);
        else AudioListener.Pause = _soundWasHeld;
    }

    private void RefreshBanners()
    {
        var visible = _sdk.VisibleBanners;
        foreach (var gone in _banners.Keys.Except(visible).ToList())
        {
            _banners[gone].Destroy();
            _banners.Remove(gone);
        }

        foreach (var banner in visible)
        {
            if (_banners.ContainsKey(banner)) continue;
            var anchor = banner.Position switch
            {
                AdPosition.Top => new Vector2(0.5f, 1),
                AdPosition.BottomLeft => Vector2.Zero,
                _ => new Vector2(0.5f, 0),
            };
            var button = UiFactory.Button(_canvas.Transform, $"Banner {banner.Position}",
                $"Test banner {banner.Size.Width}x{banner.Size.Height}", anchor, Vector2.Zero,
                new Vector2(banner.Size.Width, banner.Size.Height) * UnitsPerPhonePixel, Sprite.Rectangle, new Color(0.95f, 0.8f, 0.25f),
                fontSize: 30);
            button.Transform.GetChild(0).GameObject.Require<Text>().Color = new Color(0.1f, 0.1f, 0.1f);
            button.OnClick.AddListener(banner.Click);

            // Banners sit under the card and the dialog.
            button.Transform.SiblingIndex = 0;
            _banners[banner] = button.GameObject;
        }
    }

    /// <summary>A band across the parent's width, between two heights from its middle, so it fits either orientation.</summary>
    private static void AcrossTheMiddle(RectTransform band, float bottom, float top)
    {
        (band.AnchorMin, band.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        band.SetOffsets(new Vector2(20, bottom), new Vector2(-20, top));
    }

    private static string Describe(AdKind kind) => kind switch
    {
        AdKind.RewardedInterstitial => "rewarded",
        AdKind.AppOpen => "app open",
        _ => "interstitial",
    };
}
