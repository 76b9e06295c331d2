/*
 * Selecting a stage looks up the tab's UpgradeShelf, records the stage in _stageOnShow and puts
 * its price and install button on screen. Installing takes no stage of its own: it reads the
 * recorded one back, so a selection in the same tab has to come first. What a car owns and its
 * stats sit in Prefs under keys that end in or contain the car slot, while the markers, sliders
 * and price texts are redrawn from them. The category number indexes the shelf, _stageOnShow and
 * upgradeCar alike, so the three must keep the enum's order.
 */
using Corvanta.Common;
using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

// The garage's performance shop: a stage button puts a part on show with its price, the tab's install button buys it
// for the car on show and adds its stat changes.
public sealed partial class MenuManager
{
    /// <summary>The installed and not-installed markers of one upgrade tab, by stage − 1; child 0 of an installed
    /// entry is what shows.</summary>
    public sealed class UpgradeCar
    {
        /// <summary>
        /// Both lists need an entry for each stage of the tab's shelf, four for nitrous and five
        /// for the others, because they are indexed without a bounds check.
        /// </summary>
        public List<GameObject> purchasedItems = [];
        public List<GameObject> nonPurchasedItems = [];
    }

    /// <summary>The markers of each tab, by category number.</summary>
    public List<UpgradeCar> upgradeCar = [];

    public GameObject? tireInstall, forceInductionInstall, weightReductionInstall, suspensionInstall, nitrousOxideInstall,
        tunningInstall, engineInstall, intakeExhaustInstall;

    /// <summary>The price of the stage on show in each tab.</summary>
    public int TireUpgradePrice, forceInductionUpgradePrice, weightReductionUpgradePrice, suspensionUpgradePrice,
        nitroudOxideUpgradePrice, tunningUpgradePrice, engineUpgradePrice, intakeExhaustUpgradePrice;

    public GameObject? TireUpgradePriceTxt, forceInductionUpgradePriceTxt, weightReductionUpgradePriceTxt, suspensionUpgradePriceTxt,
        nitroudOxideUpgradePriceTxt, tunningUpgradePriceTxt, engineUpgradePriceTxt, intakeExhaustUpgradePriceTxt;

    /// <summary>Display-only stat bars; child 0 of each is its value label.</summary>
    public Slider? tireWeightSlider, weightSlider, nitrousOxideSlider, engineSpeedSlider, engineTorqueSlider, FISpeedSlider,
        FITorqueSlider, IESpeedSlider, IETorqueSlider;

    // Each tab remembers its own stage on show, so a buy never takes the stage another tab left in colorIndex.
    private readonly int[] _stageOnShow = new int[UpgradeShelf.All.Length];

    /// <summary>
    /// The car on show as a key number; without a vehicle manager it falls back to car 0.
    /// </summary>
    private int Slot => vehicleManager?.counter ?? 0;

    /// <summary>
    /// Stage numbers start at 1. A number past the tab's last stage, such as 5 for nitrous, leaves
    /// the recorded stage and price as they were.
    /// </summary>
    public void SelectTiresUpgrade(int stage) => SelectStage(UpgradeCategory.Tires, stage);
    public void SelectForcedInduction(int stage) => SelectStage(UpgradeCategory.ForcedInduction, stage);
    public void SelectWeightReduction(int stage) => SelectStage(UpgradeCategory.WeightReduction, stage);
    public void SelectSecondSuspension(int stage) => SelectStage(UpgradeCategory.Suspension, stage);
    public void SelectNitrousOxide(int stage) => SelectStage(UpgradeCategory.Nitrous, stage);
    public void SelectTuning(int stage) => SelectStage(UpgradeCategory.Tuning, stage);
    public void SelectEngine(int stage) => SelectStage(UpgradeCategory.Engine, stage);
    public void SelectIntakeExhaust(int stage) => SelectStage(UpgradeCategory.IntakeExhaust, stage);

    /// <summary>
    /// Each install acts on the stage last chosen in its own tab, whatever the other tabs have on
    /// show since.
    /// </summary>
    public void InstallTires() => Install(UpgradeCategory.Tires);
    public void InstallForceInduction() => Install(UpgradeCategory.ForcedInduction);
    public void InstallWeightReduction() => Install(UpgradeCategory.WeightReduction);
    public void InstallSuspension() => Install(UpgradeCategory.Suspension);
    public void InstallNitrousOxide() => Install(UpgradeCategory.Nitrous);
    public void InstallTuning() => Install(UpgradeCategory.Tuning);
    public void InstallEngine() => Install(UpgradeCategory.Engine);
    public void InstallIntakeExhaust() => Install(UpgradeCategory.IntakeExhaust);

    /// <summary>The stage a tab has on show, 0 before the first choice.</summary>
    public int StageOnShow(UpgradeCategory category) => _stageOnShow[(int)category];

    private void SelectStage(UpgradeCategory category, int number) => Guard.Run(() =>
    {
        var shelf = UpgradeShelf.Of(category);
        // Clearing the whole tab first leaves one flag at most set. Tabs share flag names ("Seats"
        // serves three of them), so a flag can't tell which tab chose the stage.
        foreach (var flag in shelf.Flags) Prefs.SetInt(flag, 0);
        colorIndex = number;
        if (shelf.Stage(number) is { } stage)
        {
            _stageOnShow[(int)category] = number;
            // The key may have been set from another tab: "Seats_" bought under tuning also hides
            // the suspension tab's install button. A value other than 0 or 1 leaves the button as
            // it is.
            var installed = Prefs.GetInt(stage.Key(Slot));
            if (installed is 0 or 1) Widgets.Show(InstallButton(category), installed == 0);
            PriceField(category) = stage.Price;
            Prefs.SetInt(stage.Flag, 1);
        }

        // Runs for an unknown stage too, and then prints the tab's previous price again.
        Widgets.SetText(PriceText(category), PriceField(category).ToString());
    }, $"upgrade stage {category}");

    private void Install(UpgradeCategory category) => Guard.Run(() =>
    {
        var shelf = UpgradeShelf.Of(category);
        // Read once, so the markers, the part's key and the stats all belong to the same car.
        var slot = Slot;
        // Comes before the button check, so a call that buys nothing still brings the markers in
        // line with this car.
        RefreshMarkers(category, slot);
        // Buying needs the tab's own install button to be the selected UI object; with nothing
        // selected the name is null and the call ends here.
        if (EventSystem.Current.CurrentSelectedGameObject?.Name != shelf.InstallButtonName) return;
        var number = _stageOnShow[(int)category];
        // Before the first choice the number is 0, which the shelf answers with null.
        if (shelf.Stage(number) is not { } stage) return;

        // A part is bought once: a second press on an installed part takes nothing and adds nothing.
        var key = stage.Key(slot);
        if (Prefs.GetInt(key) != 1)
        {
            using var purchase = Prefs.Transaction();
            // The part's key goes along with the price, and this method doesn't write it itself. A
            // refusal leaves markers, stats and the install button untouched.
            if (!CoinPurse.TrySpend(stage.Price, key)) return;
            ShowInstalled(category, number - 1, true);
            var sliders = SlidersOf(category);
            // SlidersOf must list its bars in the order of shelf.Stats. Suspension and tuning have
            // no stats, so the loop is skipped for them.
            for (var n = 0; n < shelf.Stats.Length; n++)
            {
                var stat = shelf.Stats[n];
                // The same change goes to each stat of the tab: a first engine part takes speed
                // from 240 to 260 and torque from 300 to 320, while a first "Width_" tyre part
                // takes weight from 1850 to 1820.
                Prefs.SetFloat(stat.Key(slot), stat.Read(slot) + stage.Change);
                ShowStat(sliders[n], stat.Read(slot));
            }

            CoinAmountCalculator();
        }

        // Also reached when the part was already installed.
        Widgets.Show(InstallButton(category), false);
    }, $"upgrade install {category}");

    private void RefreshMarkers(UpgradeCategory category, int slot)
    {
        var stages = UpgradeShelf.Of(category).Stages;
        for (var k = 0; k < stages.Length; k++) ShowInstalled(category, k, Prefs.GetInt(stages[k].Key(slot)) == 1);
    }

    private void ShowInstalled(UpgradeCategory category, int index, bool installed)
    {
        var markers = upgradeCar[(int)category];
        Widgets.Show(markers.purchasedItems[index].Transform.Children[0].GameObject, installed);
        Widgets.Show(markers.nonPurchasedItems[index], !installed);
    }

    private static void ShowStat(Slider? slider, float value)
    {
        slider!.Value = value;
        // Printed from the slider after the assignment rather than from the argument, so label and
        // bar agree.
        Widgets.SetText(slider.Transform.Children[0].GameObject, UpgradeStat.Label(slider.Value));
    }

    /// <summary>
    /// The last arm stands for IntakeExhaust, here and in the two lookups below; a new category
    /// without its own arm would share that tab's widgets and price.
    /// </summary>
    private GameObject? InstallButton(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Tires => tireInstall,
        UpgradeCategory.ForcedInduction => forceInductionInstall,
        UpgradeCategory.WeightReduction => weightReductionInstall,
        UpgradeCategory.Suspension => suspensionInstall,
        UpgradeCategory.Nitrous => nitrousOxideInstall,
        UpgradeCategory.Tuning => tunningInstall,
        UpgradeCategory.Engine => engineInstall,
        _ => intakeExhaustInstall,
    };

    private GameObject? PriceText(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Tires => TireUpgradePriceTxt,
        UpgradeCategory.ForcedInduction => forceInductionUpgradePriceTxt,
        UpgradeCategory.WeightReduction => weightReductionUpgradePriceTxt,
        UpgradeCategory.Suspension => suspensionUpgradePriceTxt,
        UpgradeCategory.Nitrous => nitroudOxideUpgradePriceTxt,
        UpgradeCategory.Tuning => tunningUpgradePriceTxt,
        UpgradeCategory.Engine => engineUpgradePriceTxt,
        _ => intakeExhaustUpgradePriceTxt,
    };

    /// <summary>
    /// Returns a reference so that SelectStage can both assign and read the price through one
    /// lookup; a switch expression can't return one.
    /// </summary>
    private ref int PriceField(UpgradeCategory category)
    {
        switch (category)
        {
            case UpgradeCategory.Tires: return ref TireUpgradePrice;
            case UpgradeCategory.ForcedInduction: return ref forceInductionUpgradePrice;
            case UpgradeCategory.WeightReduction: return ref weightReductionUpgradePrice;
            case UpgradeCategory.Suspension: return ref suspensionUpgradePrice;
            case UpgradeCategory.Nitrous: return ref nitroudOxideUpgradePrice;
            case UpgradeCategory.Tuning: return ref tunningUpgradePrice;
            case UpgradeCategory.Engine: return ref engineUpgradePrice;
            default: return ref intakeExhaustUpgradePrice;
        }
    }

    /// <summary>The bars of a tab, in the order of its stats.</summary>
    private Slider?[] SlidersOf(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Tires => [tireWeightSlider],
        UpgradeCategory.ForcedInduction => [FISpeedSlider, FITorqueSlider],
        UpgradeCategory.WeightReduction => [weightSlider],
        UpgradeCategory.Nitrous => [nitrousOxideSlider],
        UpgradeCategory.Engine => [engineSpeedSlider, engineTorqueSlider],
        UpgradeCategory.IntakeExhaust => [IESpeedSlider, IETorqueSlider],
        _ => [],
    };
}
