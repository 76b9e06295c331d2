using Corvanta.Menu;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using static Corvanta.Scenes.Menu.MenuLook;

namespace Corvanta.Scenes.Menu;

/// <summary>The garage's customisation panel: a tab per kind of look down the left, the items of the open tab along the
/// bottom, and at the bottom right either the price with its buy button or the DONE button.</summary>
internal sealed class CustomisationPanelBuilder(MenuManager menu, VehicleManager rig)
{
    private static readonly string[] RimNames = ["PLAIN", "BRUSHED", "CARBON", "GOLD", "BLACK CHROME", "RED LIP", "NEON", "STAR", "RINGS"];
    private static readonly string[] DecalNames = ["NONE", "STRIPES", "FLAMES", "CHECKER", "CAMO", "TIGER", "DOTS", "BOLT", "SUNSET"];
    private static readonly string[] PlateNames = ["WHITE", "YELLOW", "BLACK", "BLUE", "GREEN", "RED"];

    private Transform _panel = null!;

    public void Build(Transform root)
    {
        var panel = UiKit.Panel(root, "CustomisationPanel", active: false);
        menu.customizationPanel = rig.customizationPanel = panel;
        _panel = panel.Transform;
        // Dark like the menu's title: the showroom behind it is nearly white.
        UiKit.Label(_panel, "Title", "CUSTOMISE", Top, new(0, -30), new(600, 60), 40, Card);
        var coins = UiKit.Mark(_panel, "CoinBox", TopRight, new(-20, -16), new(230, 52), Dim);
        UiKit.Mark(coins.Transform, "Coin", Left, new(10, 0), new(36, 36), Coin, sprite: Sprite.FromIcon("coin"));
        menu.coinAmount.Add(UiKit.Label(coins.Transform, "Coins", "0", Right, new(-12, 0), new(170, 44), 30, Coin));
        menu.exitCustomization = UiKit.Button(_panel, "CustomisationBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back,
            menu.CloseCustomization);
        menu.CustomizationNextBtn = UiKit.Button(_panel, "CustomisationDone", "DONE", BottomRight, new(-24, 150), new(240, 80), Go,
            menu.CloseCustomization);

        var palette = menu.Colors;
        var colours = Enumerable.Range(0, palette.Count).Where(n => n != MenuManager.NeonOff).ToArray();
        // Paint is seen on the whole car: the camera goes back from any close-up.
        menu.colorPanel = Tab(0, "PAINT", menu.SelectColorPanel, () =>
            {
                rig.ResetTimer();
                rig.lerpStopBool = true;
            },
            Swatches(colours, palette, menu.ChangeColors));
        menu.rimPanel = Tab(1, "RIMS", menu.SelectRimPanel, rig.VehicleBodyPositionLerp,
            Named(RimNames, menu.ChangeRims));
        menu.rimColorPanel = Tab(2, "RIM COLOUR", menu.SelectRimColorPanel, rig.VehicleRimColorLerp,
            Swatches(colours, palette, menu.ChangeRimColors));
        menu.skinPanel = Tab(3, "DECALS", menu.SelectSkinPanel, rig.VehicleSkinLerp, Named(DecalNames, menu.ChangeDecals));
        menu.camberPanel = Tab(4, "CAMBER", menu.SelectCamberPanel, rig.VehicleCamberLerp,
            Named([.. WheelPresets.Camber.Select(Degrees)], menu.ChangeWheelCambers));
        menu.suspensionPanel = Tab(5, "SUSPENSION", menu.SelectSuspensionPanel, rig.VehicleSuspensionLerp,
            Named([.. WheelPresets.Suspension.Select(Travel)], menu.ChangeCarSuspension));
        menu.mirrorColorPanel = Tab(6, "MIRRORS", menu.SelectMirrorColorPanel, rig.VehicleMirrorColorLerp,
            Swatches(colours, palette, menu.ChangeMirrorColors));
        menu.neonLightsColorPanel = Tab(7, "NEON", menu.SelectNeonLightsColorPanel, rig.VehicleNeonLightsLerp,
            Swatches(colours, palette, menu.ChangeNeonLightsColors, offLabel: true), menu.NeonLightGroundNonTransParent);
        menu.noPlatePanel = Tab(8, "PLATE", menu.SelectNoPlatePanel, rig.VehicleNoPlateLerp, Named(PlateNames, menu.ChangeNoPlate));
        BuildPlateField(menu.noPlatePanel);

        menu.customizationPrice = PricePanel("Paint", menu.CarColorBuy, Cosmetic.BodyColour);
        menu.rimPrice = PricePanel("Rims", menu.RimBuy, Cosmetic.Rims);
        menu.bodySkinPrice = PricePanel("Decals", menu.BodySkinBuy, Cosmetic.Decals);
        menu.camberPrice = PricePanel("Camber", menu.CambersBuy, Cosmetic.Camber);
        menu.suspensionPrice = PricePanel("Suspension", menu.SuspensionBuy, Cosmetic.Suspension);
        menu.mirrorPrice = PricePanel("Mirrors", menu.MirrorBuy, Cosmetic.Mirror);
        menu.neonPrice = PricePanel("Neon", menu.NeonLightBuy, Cosmetic.Neon);
        menu.NoPlatePrice = PricePanel("Plate", menu.NoPlateBuy, Cosmetic.Plate);
    }

    // A tab button and its strip of items; pressing the tab puts back what the last tab only showed, then opens its own.
    private GameObject Tab(int row, string title, Action open, Action? closeUp, Action<Transform> items, Action? extra = null)
    {
        var strip = UiKit.Box(_panel, $"{title.Replace(" ", "")}Items", Bottom, new(-110, 24), new(1000, 110), Dim, active: false);
        items(strip.Transform);
        Action[] presses = [menu.BackBodyColor, open, .. closeUp is null ? Array.Empty<Action>() : [closeUp], .. extra is null ? [] : new[] { extra }];
        UiKit.Button(_panel, $"{title.Replace(" ", "")}Tab", title, TopLeft, new(24, -96 - row * 50), new(190, 44), Card, presses);
        return strip;
    }

    private static Action<Transform> Swatches(int[] items, List<Color> palette, Action<int> choose, bool offLabel = false) => strip =>
    {
        var pitch = 1000f / items.Length;
        for (var n = 0; n < items.Length; n++)
        {
            var item = items[n];
            var label = offLabel && item == 0 ? "OFF" : "";
            var colour = offLabel && item == 0 ? Back : palette[item].WithAlpha(1);
            UiKit.Button(strip, $"Item{item}", label, Left, new(8 + n * pitch, 0), new(pitch - 16, 80), colour, () => choose(item));
        }
    };

    private static Action<Transform> Named(string[] names, Action<int> choose) => strip =>
    {
        var pitch = 1000f / names.Length;
        for (var item = 0; item < names.Length; item++)
        {
            var n = item;
            // Small type, so the longest name fits a narrow button on one line.
            var button = UiFactory.Button(strip, $"Item{n}", names[n], Left, new(6 + n * pitch, 0), new(pitch - 12, 80), color: Card,
                fontSize: names.Max(name => name.Length) > 7 ? 17 : 22);
            button.OnClick.AddListener(() => choose(n));
        }
    };

    // The price panel is two levels above its price text: panel, then the row with the coin, then the text. Under the
    // buy button, a rewarded video grants the item instead.
    private GameObject PricePanel(string name, Action buy, Cosmetic kind)
    {
        var panel = UiKit.Box(_panel, $"{name}PricePanel", BottomRight, new(-24, 150), new(240, 190), Dialog, active: false);
        var row = UiKit.Mark(panel.Transform, "PriceRow", Top, new(0, -8), new(220, 44), Color.Clear);
        UiKit.Mark(row.Transform, "Coin", Left, new(30, 0), new(34, 34), Coin, sprite: Sprite.FromIcon("coin"));
        var price = UiKit.Label(row.Transform, "Price", "0", Right, new(-30, 0), new(130, 40), 32, Coin);
        UiKit.Button(panel.Transform, "Buy", "BUY", Bottom, new(0, 76), new(200, 60), Accent, buy);
        var code = MenuManager.RewardCodeOf(kind);
        UiKit.Button(panel.Transform, "WatchVideo", "FREE: WATCH VIDEO", Bottom, new(0, 10), new(200, 56), Go, () => menu.MainMenuReward(code));
        return price;
    }

    // The plate text sits above the plate styles and shows with them.
    private void BuildPlateField(GameObject strip)
    {
        var field = UiFactory.InputField(strip.Transform, "PlateText", Top, new(0, 76), new(360, 60), "TYPE A PLATE",
            MenuManager.PlateTextLimit, 30);
        field.OnEndEdit.AddListener(_ => menu.NoPlateString());

        // The room left, beside the field: at the limit further letters go nowhere, and the count says why.
        var count = UiKit.Label(strip.Transform, "PlateCount", Count(0), Top, new(230, 76), new(90, 60), 24, Ink);
        field.OnValueChanged.AddListener(text =>
        {
            Widgets.SetText(count, Count(text.Length));
            if (count.GetComponent<Text>() is { } label) label.Color = text.Length >= MenuManager.PlateTextLimit ? Coin : Ink;
        });
        var plateLabel = field.TextComponent!.GameObject;
        menu.NoPlateBtn = plateLabel;
        // The first run has no tutorial field of its own: the plate is typed here too.
        menu.tutNoPlateTxt = plateLabel;
    }

    private static string Count(int letters) => $"{letters}/{MenuManager.PlateTextLimit}";

    private static string Degrees((float? Front, float? Rear) preset) => $"{Axle(preset.Front, "°")}/{Axle(preset.Rear, "°")}";

    private static string Travel((float? Front, float? Rear) preset) => $"{Axle(preset.Front, "")}/{Axle(preset.Rear, "")}";

    private static string Axle(float? value, string unit) =>
        value is { } v ? (v > 0 && unit != "" ? "+" : "") + v.ToString(System.Globalization.CultureInfo.InvariantCulture) + unit : "–";
}
