using Corvanta.Platform.Rendering;

namespace Corvanta.Menu;

// The garage's customisation panel: paint, rims, rim colour, decals, mirrors, neon and plate style previewed on the car
// on show, bought with coins and kept per car slot. Each kind keeps what the car wore before its first preview, so
// leaving a sub-panel puts back exactly that unless the item shown was bought or is owned.
public sealed partial class MenuManager
{
    // Price texts; the price panel of a kind is the object two levels above its text.
    public GameObject? customizationPrice, rimPrice, bodySkinPrice, mirrorPrice, neonPrice, NoPlatePrice;

    /// <summary>The customisation panel's next button: hidden while an item the car does not own is shown.</summary>
    public GameObject? CustomizationNextBtn;

    // Item tables; an item number is an index. A null texture is plain paint.
    public List<Texture2D?> textures = [], DecalSkins = [], noPlateTexture = [];

    // Per showroom car.
    public List<Material> noPlates = [];
    public List<ParticleEmitter?> paintSmoke = [];

    /// <summary>The glow under each showroom car. It is the car's neon itself, not a projection beside it, so no tab
    /// hides it: its colour alone, clear for the neon switched off, says what the car has.</summary>
    public List<GameObject?> projectors = [];

    public GameObject? customizationPanel, colorPanel, rimPanel, rimColorPanel, skinPanel, camberPanel, suspensionPanel,
        mirrorColorPanel, neonLightsColorPanel, noPlatePanel, exitCustomization;

    /// <summary>The showroom floor and its two materials.</summary>
    public GameObject? ground;
    public Material? normalGround, transparentGround;

    /// <summary>The plate text typed during the first-run tutorial.</summary>
    public GameObject? tutNoPlateTxt;

    /// <summary>The longest plate text the store keeps.</summary>
    public const int PlateTextLimit = 12;

    // What each kind of look was before its first preview since it was last kept.
    private readonly Dictionary<Cosmetic, CarLook> _kept = [];

    // The kind on preview; a buy for another kind (or after an upgrade stage changed colorIndex) buys nothing.
    private Cosmetic? _onPreview;

    private readonly List<GameObject> _garageControls = [];

    private int CustomisedSlot => vehicleManager?.counter ?? i;

    public void ChangeColors(int v) => Guard.Run(() =>
    {
        Log.Info("i_" + v);
        Preview(Cosmetic.BodyColour, v);
    });

    public void ChangeRims(int v) => Guard.Run(() => Preview(Cosmetic.Rims, v));

    public void ChangeDecals(int v) => Guard.Run(() => Preview(Cosmetic.Decals, v));

    public void ChangeMirrorColors(int v) => Guard.Run(() => Preview(Cosmetic.Mirror, v));

    public void ChangeNeonLightsColors(int v) => Guard.Run(() => Preview(Cosmetic.Neon, v));

    public void ChangeNoPlate(int v) => Guard.Run(() => Preview(Cosmetic.Plate, v));

    public void CarColorBuy() => Buy(Cosmetic.BodyColour);

    public void RimBuy() => Buy(Cosmetic.Rims);

    public void BodySkinBuy() => Buy(Cosmetic.Decals);

    public void MirrorBuy() => Buy(Cosmetic.Mirror);

    public void NeonLightBuy() => Buy(Cosmetic.Neon);

    public void NoPlateBuy() => Buy(Cosmetic.Plate);

    /// <summary>Rim colour is free: chosen, stored and shown at once.</summary>
    public void ChangeRimColors(int v) => Guard.Run(() =>
    {
        if (v < 0 || v >= Colors.Count || i >= rend.Count) return;
        Prefs.SetInt(MenuKeys.RimColor(i), v);
        rend[i].Color = Colors[v];
    });

    /// <summary>Leaving a sub-panel: an item shown but not kept gives way to what the car wore before.</summary>
    public void BackBodyColor() => Guard.Run(() =>
    {
        Widgets.Show(CustomizationNextBtn, true);
        SetGround(transparentGround);
        var bought = Prefs.GetInt(CosmeticRules.Set) == 1;
        if (FirstFlagged(Cosmetic.BodyColour, Cosmetic.Rims, Cosmetic.Decals) is { } first) Restore(first, bought);
        if (FirstFlagged(Cosmetic.Camber, Cosmetic.Suspension, Cosmetic.Mirror, Cosmetic.Neon, Cosmetic.Plate) is { } second)
        {
            Restore(second, bought);
        }

        // The next preview, of whichever kind and car, starts from what the car wears now.
        _kept.Clear();
        _onPreview = null;
    });

    public void SelectColorPanel() => SelectPanel(colorPanel);
    public void SelectRimPanel() => SelectPanel(rimPanel);
    public void SelectRimColorPanel() => SelectPanel(rimColorPanel);
    public void SelectSkinPanel() => SelectPanel(skinPanel);
    public void SelectCamberPanel() => SelectPanel(camberPanel);
    public void SelectSuspensionPanel() => SelectPanel(suspensionPanel);
    public void SelectMirrorColorPanel() => SelectPanel(mirrorColorPanel);
    public void SelectNeonLightsColorPanel() => SelectPanel(neonLightsColorPanel);
    public void SelectNoPlatePanel() => SelectPanel(noPlatePanel);

    /// <summary>Closes every sub-panel; the car can be changed again.</summary>
    public void SelectExitCustomization() => Guard.Run(() =>
    {
        Widgets.Show(NextBtn, true);
        Widgets.Show(PreBtn, true);
        foreach (var panel in SubPanels) Widgets.Show(panel, false);
        Widgets.Show(exitCustomization, false);
    });

    /// <summary>Opens the customisation panel from the garage's PAINT button, on the paint sub-panel.</summary>
    public void OpenCustomization() => Guard.Run(() =>
    {
        if (!IsOwned(CustomisedSlot)) return;
        Click();
        // The panel lives in the garage, which flights and orbits show again: the garage's own controls step aside
        // instead, and come back as they were.
        _garageControls.Clear();
        _kept.Clear();
        foreach (var child in garragePanel?.Transform.Children ?? [])
        {
            if (child.GameObject == customizationPanel || !child.GameObject.ActiveSelf) continue;
            _garageControls.Add(child.GameObject);
            child.GameObject.SetActive(false);
        }

        Widgets.Show(customizationPanel, true);
        SelectColorPanel();
    });

    /// <summary>Closes the customisation panel, putting back what was only on preview.</summary>
    public void CloseCustomization() => Guard.Run(() =>
    {
        Click();
        BackBodyColor();
        SelectExitCustomization();
        Widgets.Show(customizationPanel, false);
        foreach (var control in _garageControls) control.SetActive(true);
        _garageControls.Clear();
        if (vehicleManager is not null)
        {
            vehicleManager.ResetTimer();
            vehicleManager.lerpStopBool = true;
        }
    });

    /// <summary>Stores the typed plate text and puts it on every plate; an edit that typed nothing keeps the plate.</summary>
    public void NoPlateString()
    {
        var source = Prefs.GetInt(MenuKeys.FirstTime) != 0 ? NoPlateBtn : tutNoPlateTxt;
        var text = CleanPlateText(Widgets.GetText(source));
        if (source == tutNoPlateTxt) Log.Info(text);
        if (text.Length == 0)
        {
            ShowPlateField(Prefs.GetString(MenuKeys.NumberPlateText, DefaultPlateText));
            return;
        }

        Prefs.SetString(MenuKeys.NumberPlateText, text);
        foreach (var mesh in noPlatesTxt) Widgets.SetText(mesh, text);
        ShowPlateField(text);
    }

    /// <summary>The plate text as stored: no control characters or line breaks, at most <see cref="PlateTextLimit"/>.</summary>
    public static string CleanPlateText(string typed)
    {
        var kept = new string([.. typed.Where(c => !char.IsControl(c))]);
        return kept.Length > PlateTextLimit ? kept[..PlateTextLimit] : kept;
    }

    /// <summary>The opaque showroom floor, under the neon glow.</summary>
    public void NeonLightGroundNonTransParent()
    {
        SetGround(normalGround);
        Log.Info("Transparent");
    }

    private IEnumerable<GameObject?> SubPanels =>
    [
        colorPanel, rimPanel, rimColorPanel, skinPanel, camberPanel, suspensionPanel, mirrorColorPanel,
        neonLightsColorPanel, noPlatePanel,
    ];

    private void SelectPanel(GameObject? shown) => Guard.Run(() =>
    {
        foreach (var panel in SubPanels) Widgets.Show(panel, panel == shown);
        Widgets.Show(NextBtn, false);
        Widgets.Show(PreBtn, false);
        Widgets.Show(exitCustomization, true);
    });

    private void SetGround(Material? material)
    {
        if (material is not null && ground?.GetComponent<MeshRenderer>() is { } floor) floor.Material = material;
    }

    private Cosmetic? FirstFlagged(params Cosmetic[] kinds) =>
        kinds.Cast<Cosmetic?>().FirstOrDefault(kind => Prefs.GetInt(CosmeticRules.Flag(kind!.Value)) == 1);

    // One preview for every priced kind. An item number the kind has no item for changes nothing at all, so no flag,
    // key or buy can name it.
    private void Preview(Cosmetic kind, int v)
    {
        if (!HasItem(kind, v)) return;
        if (!_kept.ContainsKey(kind)) _kept[kind] = Capture(i);
        foreach (var other in Enum.GetValues<Cosmetic>()) Prefs.SetInt(CosmeticRules.Flag(other), other == kind ? 1 : 0);
        Prefs.SetInt(CosmeticRules.Set, 0);
        colorIndex = v;
        _onPreview = kind;
        Wear(kind, v, i);
        if (kind == Cosmetic.BodyColour && paintSmoke.ElementAtOrDefault(i) is { } spray) spray.Play();
        if (kind == Cosmetic.Suspension) suspensionValue = WheelPresets.Suspension[v].Front ?? WheelPresets.Suspension[v].Rear ?? 0;

        cpPrice = CosmeticRules.Price(kind);
        Widgets.SetText(PriceText(kind), cpPrice.ToString());
        var owned = CosmeticRules.IsOwned(kind, CustomisedSlot, v);
        Widgets.Show(PricePanel(kind), !owned);
        Widgets.Show(CustomizationNextBtn, owned);
        if (owned) Keep(kind, v);
    }

    // Buys the item on preview for the car's slot; an item already owned, free, or of another kind is not bought again.
    private void Buy(Cosmetic kind)
    {
        if (_onPreview != kind || CosmeticRules.IsOwned(kind, CustomisedSlot, colorIndex)) return;
        using var purchase = Prefs.Transaction();
        if (!CoinPurse.TrySpend(cpPrice, CosmeticRules.OwnershipKey(kind, CustomisedSlot, colorIndex))) return;
        Prefs.SetInt(CosmeticRules.Set, 1);
        Widgets.Show(PricePanel(kind), false);
        Widgets.Show(CustomizationNextBtn, true);
        Keep(kind, colorIndex);
        CoinAmountCalculator();
    }

    // The item on show becomes the one the car keeps: leaving the panel leaves it on.
    private void Keep(Cosmetic kind, int v)
    {
        no = v;
        _kept[kind] = Capture(i);
        var choice = CosmeticRules.ChoiceKey(kind, i);
        if (choice is not null) Prefs.SetInt(choice, v);
        // The car's own record of the look, which the next menu start puts back; new paint covers the decal.
        if (CosmeticRules.CarChoiceKey(kind, i) is { } own && own != choice) Prefs.SetInt(own, v);
        if (kind == Cosmetic.BodyColour) Prefs.SetInt(CosmeticRules.CarChoiceKey(Cosmetic.Decals, i)!, 0);
        if (kind is Cosmetic.Camber or Cosmetic.Suspension) SavePlayerStats();
    }

    private void Restore(Cosmetic kind, bool bought)
    {
        if (bought && _onPreview == kind) _kept[kind] = Capture(i);
        if (_kept.TryGetValue(kind, out var look)) PutBack(kind, look, i);
        // Only a kept item is stored (Keep): putting back what the car wore writes nothing.
        Widgets.Show(PricePanel(kind), false);
    }

    private bool HasItem(Cosmetic kind, int v) => v >= 0 && kind switch
    {
        Cosmetic.Rims => v < textures.Count,
        Cosmetic.Decals => v < DecalSkins.Count && Colors.Count > 0,
        Cosmetic.Plate => v < noPlateTexture.Count,
        Cosmetic.Camber or Cosmetic.Suspension => v < WheelPresets.Count,
        Cosmetic.Neon => v < Colors.Count && NeonOff < Colors.Count,
        _ => v < Colors.Count,
    };

    // Puts item v of a kind on a car; the item must exist (HasItem).
    private void Wear(Cosmetic kind, int v, int car)
    {
        switch (kind)
        {
            case Cosmetic.BodyColour:
                PlayerBody[car].Color = Colors[v];
                PlayerBody[car].MainTexture = null;
                if (paintSmoke.ElementAtOrDefault(car) is { } spray) spray.StartColor = Colors[v];
                break;
            case Cosmetic.Rims:
                rend[car].MainTexture = textures[v];
                break;
            case Cosmetic.Decals:
                // A decal is printed on white paint; "no decal" leaves the paint as it is.
                if (DecalSkins[v] is not null) PlayerBody[car].Color = Colors[0];
                PlayerBody[car].MainTexture = DecalSkins[v];
                CoverMaterial(car).MainTexture = DecalSkins[v];
                break;
            case Cosmetic.Mirror:
                playerMirror[car].Color = Colors[v];
                break;
            case Cosmetic.Neon:
                neonLights[car].Color = Colors[v == 0 ? NeonOff : v];
                break;
            case Cosmetic.Plate:
                noPlates[car].MainTexture = noPlateTexture[v];
                break;
            case Cosmetic.Camber:
                ApplyPreset(car, WheelPresets.Camber[v], (wheels, axle, value) => wheels.SetCamber(axle, value));
                break;
            case Cosmetic.Suspension:
                ApplyPreset(car, WheelPresets.Suspension[v], (wheels, axle, value) => wheels.SetSuspensionDistance(axle, value));
                break;
        }
    }

    private Material CoverMaterial(int car) => playerCover[car].Require<MeshRenderer>().Material;

    private CarLook Capture(int car)
    {
        var cover = car < playerCover.Count ? CoverMaterial(car) : null;
        var stance = StanceOf(car);
        return new CarLook(
            PlayerBody.ElementAtOrDefault(car)?.Color ?? Color.White, PlayerBody.ElementAtOrDefault(car)?.MainTexture,
            cover?.MainTexture, cover?.Color ?? Color.White, rend.ElementAtOrDefault(car)?.MainTexture,
            playerMirror.ElementAtOrDefault(car)?.Color ?? Color.White, neonLights.ElementAtOrDefault(car)?.Color ?? Color.Clear,
            noPlates.ElementAtOrDefault(car)?.MainTexture, stance.Camber, stance.Suspension);
    }

    private void PutBack(Cosmetic kind, CarLook look, int car)
    {
        switch (kind)
        {
            case Cosmetic.BodyColour:
                PlayerBody[car].Color = look.Body;
                PlayerBody[car].MainTexture = look.BodyTexture;
                if (paintSmoke.ElementAtOrDefault(car) is { } spray) spray.StartColor = look.Body;
                break;
            case Cosmetic.Rims:
                rend[car].MainTexture = look.Rim;
                break;
            case Cosmetic.Decals:
                PlayerBody[car].Color = look.Body;
                PlayerBody[car].MainTexture = look.BodyTexture;
                CoverMaterial(car).MainTexture = look.CoverTexture;
                CoverMaterial(car).Color = look.Cover;
                break;
            case Cosmetic.Mirror:
                playerMirror[car].Color = look.Mirror;
                break;
            case Cosmetic.Neon:
                neonLights[car].Color = look.Neon;
                break;
            case Cosmetic.Plate:
                noPlates[car].MainTexture = look.Plate;
                break;
            case Cosmetic.Camber:
                ApplyPreset(car, ((float?)look.Camber.Front, (float?)look.Camber.Rear), (c, axle, value) => c.SetCamber(axle, value));
                break;
            case Cosmetic.Suspension:
                ApplyPreset(car, ((float?)look.Suspension.Front, (float?)look.Suspension.Rear),
                    (c, axle, value) => c.SetSuspensionDistance(axle, value));
                break;
        }
    }

    private GameObject? PriceText(Cosmetic kind) => kind switch
    {
        Cosmetic.BodyColour => customizationPrice,
        Cosmetic.Rims => rimPrice,
        Cosmetic.Decals => bodySkinPrice,
        Cosmetic.Camber => camberPrice,
        Cosmetic.Suspension => suspensionPrice,
        Cosmetic.Mirror => mirrorPrice,
        Cosmetic.Neon => neonPrice,
        _ => NoPlatePrice,
    };

    private GameObject? PricePanel(Cosmetic kind) => PriceText(kind)?.Transform.Parent?.Parent?.GameObject;
}
