using Corvanta.Common;
using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

// The upgrade tabs open one by one along the upgrade ladder a lost drag race climbs; each tab's first visit runs its
// tutorial. Every menu start rebuilds the locks and hints from the store and brings the car's stats onto the bars.
public sealed partial class MenuManager
{
    public GameObject? tireLock, forceInductionLock, weightLock, suspensionLock, nitrousLock, tuneLock, engineLock, intakeExhaustLock;

    /// <summary>Each tab's hints: 0 shows on a tab the ladder offers, 1 and 2 belong to its tutorial.</summary>
    public List<GameObject> tireTut = [], forceInductionTut = [], weightTut = [], suspensionTut = [], nitroTut = [], tuningTut = [],
        engineTut = [], intakeExhaustTut = [];

    private static readonly UpgradeCategory[] LadderOrder =
    [
        UpgradeCategory.Tires, UpgradeCategory.ForcedInduction, UpgradeCategory.WeightReduction, UpgradeCategory.Nitrous,
        UpgradeCategory.Engine, UpgradeCategory.IntakeExhaust,
    ];

    private static readonly UpgradeCategory[] RefreshOrder =
    [
        UpgradeCategory.WeightReduction, UpgradeCategory.Engine, UpgradeCategory.ForcedInduction, UpgradeCategory.IntakeExhaust,
        UpgradeCategory.Nitrous, UpgradeCategory.Suspension, UpgradeCategory.Tires, UpgradeCategory.Tuning,
    ];

    public void TireTut() => Tutorial(UpgradeCategory.Tires);
    public void ForceInductionTut() => Tutorial(UpgradeCategory.ForcedInduction);
    public void WeightReductionTut() => Tutorial(UpgradeCategory.WeightReduction);
    public void SuspensionTut() => Tutorial(UpgradeCategory.Suspension);
    public void NitroTut() => Tutorial(UpgradeCategory.Nitrous);
    public void TuneTut() => Tutorial(UpgradeCategory.Tuning);
    public void EngineTut() => Tutorial(UpgradeCategory.Engine);
    public void IETut() => Tutorial(UpgradeCategory.IntakeExhaust);

    public void TireFingerOff() => FingerOff(UpgradeCategory.Tires);
    public void ForceInductionFingerOff() => FingerOff(UpgradeCategory.ForcedInduction);
    public void WeightReductionFingerOff() => FingerOff(UpgradeCategory.WeightReduction);
    public void SuspensionFingerOff() => FingerOff(UpgradeCategory.Suspension);
    public void NitroFingerOff() => FingerOff(UpgradeCategory.Nitrous);
    public void TuneFingerOff() => FingerOff(UpgradeCategory.Tuning);
    public void EngineFingerOff() => FingerOff(UpgradeCategory.Engine);
    public void IEFingerOff() => FingerOff(UpgradeCategory.IntakeExhaust);

    /// <summary>Every tab's overlay shows while its lock key is 0, which nothing ever changes.</summary>
    public void UpgradePanelBtnLocks()
    {
        foreach (var shelf in UpgradeShelf.All)
        {
            Guard.Run(() => Widgets.Show(LockOf(shelf.Category), Prefs.GetInt(shelf.LockKey) == 0), $"upgrade lock {shelf.Category}");
        }
    }

    /// <summary>Opens the tabs the ladder has reached: an offered tab shows its first hint, a done tab no hint.</summary>
    public void TutFinishAll()
    {
        foreach (var category in LadderOrder)
        {
            // One tab with a broken hint list must not keep the others, or the rest of the menu start, from running.
            Guard.Run(() =>
            {
                var hints = HintsOf(category);
                switch (Prefs.GetInt(UpgradeShelf.Of(category).LadderKey!))
                {
                    case 1:
                        Widgets.Show(hints[0], true);
                        Widgets.Show(LockOf(category), false);
                        break;
                    case 2:
                        HideHints(hints);
                        Widgets.Show(LockOf(category), false);
                        break;
                    case 0:
                        Widgets.Show(hints[0], false);
                        Widgets.Show(LockOf(category), true);
                        break;
                }
            }, $"upgrade tab {category}");
        }
    }

    /// <summary>Refreshes every tab's markers for the car on show, creates its stats and sets the bars' ranges, and
    /// puts the weight stats back at the car's first value: a weight bought holds only until the next menu start.</summary>
    public void InstallUpgradesAuto() => Guard.Run(() =>
    {
        ShowUpgradesOfCarOnShow();
        var slot = Slot;
        foreach (var stat in new[] { UpgradeStat.Weight, UpgradeStat.WeightOnly })
        {
            Prefs.SetFloat(stat.Key(slot), stat.FirstValue);
        }

        ShowStat(tireWeightSlider, UpgradeStat.Weight.FirstValue);
        ShowStat(weightSlider, UpgradeStat.WeightOnly.FirstValue);
        ShowStats(slot, skipWeights: true);
    }, nameof(InstallUpgradesAuto));

    /// <summary>Opens the upgrade shop over the garage for the car on show, with that car's parts and stats.</summary>
    public void OpenUpgrades() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(upgradePanel, true);
        ShowUpgradesOfCarOnShow();
        ShowStats(Slot, skipWeights: false);
    }, nameof(OpenUpgrades));

    public void CloseUpgrades() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(upgradePanel, false);
        Widgets.Show(upgradeBackBtn, false);
        Widgets.Show(garrageBackBtn, true);
    }, nameof(CloseUpgrades));

    // Markers, first stats and bar ranges of the car on show. A car first seen after the menu start gets its stats here
    // too, so every car the shop sells to has them before its first buy.
    private void ShowUpgradesOfCarOnShow()
    {
        var slot = Slot;
        foreach (var category in RefreshOrder) Guard.Run(() => RefreshMarkers(category, slot), $"upgrade markers {category}");
        foreach (var (slider, stat) in StatBars)
        {
            if (slider!.Value <= 1) slider.MaxValue = stat.SliderMaximum;
            Prefs.SetFloat(stat.Key(slot), stat.Read(slot));
            ShowStat(slider, stat.Read(slot));
        }
    }

    private void ShowStats(int slot, bool skipWeights)
    {
        foreach (var (slider, stat) in StatBars)
        {
            if (skipWeights && (stat == UpgradeStat.Weight || stat == UpgradeStat.WeightOnly)) continue;
            ShowStat(slider, stat.Read(slot));
        }
    }

    private (Slider? Slider, UpgradeStat Stat)[] StatBars =>
    [
        (tireWeightSlider, UpgradeStat.Weight), (weightSlider, UpgradeStat.WeightOnly), (nitrousOxideSlider, UpgradeStat.NitrousTime),
        (engineTorqueSlider, UpgradeStat.EngineTorque), (engineSpeedSlider, UpgradeStat.EngineSpeed),
        (IETorqueSlider, UpgradeStat.EngineTorque), (IESpeedSlider, UpgradeStat.EngineSpeed),
        (FITorqueSlider, UpgradeStat.EngineTorque), (FISpeedSlider, UpgradeStat.EngineSpeed),
    ];

    private void Tutorial(UpgradeCategory category)
    {
        var shelf = UpgradeShelf.Of(category);

        // The ladder moves on whenever an offered tab is visited, even when the drag race already marked the tyre
        // tutorial done; otherwise the ladder would stay at tyres for good and no later tab would ever open.
        if (shelf.LadderKey is { } offered && Prefs.GetInt(offered) == 1) Prefs.SetInt(offered, 2);
        if (Prefs.GetInt(shelf.TutorialKey) != 0) return;
        HideHints(HintsOf(category));
        Prefs.SetInt(shelf.TutorialKey, 1);
        if (shelf.LadderKey is { } ladder) Prefs.SetInt(ladder, 2);
    }

    private void FingerOff(UpgradeCategory category)
    {
        if (Prefs.GetInt(UpgradeShelf.Of(category).TutorialKey) == 1) HideHints(HintsOf(category));
    }

    private static void HideHints(List<GameObject> hints)
    {
        for (var n = 0; n < 3; n++) Widgets.Show(hints[n], false);
    }

    private GameObject? LockOf(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Tires => tireLock,
        UpgradeCategory.ForcedInduction => forceInductionLock,
        UpgradeCategory.WeightReduction => weightLock,
        UpgradeCategory.Suspension => suspensionLock,
        UpgradeCategory.Nitrous => nitrousLock,
        UpgradeCategory.Tuning => tuneLock,
        UpgradeCategory.Engine => engineLock,
        _ => intakeExhaustLock,
    };

    internal List<GameObject> HintsOf(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Tires => tireTut,
        UpgradeCategory.ForcedInduction => forceInductionTut,
        UpgradeCategory.WeightReduction => weightTut,
        UpgradeCategory.Suspension => suspensionTut,
        UpgradeCategory.Nitrous => nitroTut,
        UpgradeCategory.Tuning => tuningTut,
        UpgradeCategory.Engine => engineTut,
        _ => intakeExhaustTut,
    };
}
