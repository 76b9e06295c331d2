using Corvanta.Common;
using static Corvanta.Menu.UpgradeStat;

namespace Corvanta.Menu;

/// <summary>What one upgrade tab sells and how it is opened: its parts, the stats they change (speed before torque),
/// the name its install button goes by, and the keys of its lock, its place on the upgrade ladder and its tutorial.
/// Parts share keys across tabs where their prefixes repeat: a part bought in one counts as installed in all.</summary>
public sealed record UpgradeShelf(UpgradeCategory Category, string InstallButtonName, UpgradeStage[] Stages, UpgradeStat[] Stats,
    string LockKey, string? LadderKey, string TutorialKey)
{
    private static readonly UpgradeStage[] Body =
        [new("Interior_", 50), new("Seats_", 50), new("Wheels_", 50), new("Chassis_", 50), new("BodyPanels_", 50)];

    /// <summary>Every tab, indexed by its category number.</summary>
    public static readonly UpgradeShelf[] All =
    [
        new(UpgradeCategory.Tires, "TiresInstall",
            [new("Width_", 50, -30), new("Height_", 50, -35), new("Compound_", 50, -60), new("Treatment_", 50, -40), new("ChassisTuning_", 50, -50)],
            [Weight], "TireLock", "Stage1_2Upgrade", Keys.TireTut),
        new(UpgradeCategory.ForcedInduction, "ForceInductionInstall",
            Raise("SuperCharger_", "Cooler_", "FirmWare_", "Boost_", "BodyPanels_"), [EngineSpeed, EngineTorque],
            "ForceInductionLock", "Stage1_3Upgrade", "ForceInductionTut"),
        new(UpgradeCategory.WeightReduction, "WeightReductionInstall",
            [new("Interior_", 150, -70), new("Seats_", 200, -50), new("Wheels_", 300, -60), new("Chassis_", 500, -70), new("BodyPanels_", 600, -80)],
            [WeightOnly], "WeightReductionLock", "Stage1_4Upgrade", "WeightReductionTut"),
        new(UpgradeCategory.Suspension, "SuspensionInstall", Body, [], "SuspensionLock", null, "SuspensionTut"),
        new(UpgradeCategory.Nitrous, "NitrousOxideInstall",
            [new("NitrousBottle_", 150, 100), new("SolenoidJets_", 100, 100), new("WiresPiping_", 50, 100), new("NitrousController_", 250, 100)],
            [NitrousTime], "NitrousOxideLock", "Stage1_1Upgrade", "NitroTut"),
        new(UpgradeCategory.Tuning, "TuneInstall", Body, [], "TuneLock", null, "TuneTut"),
        new(UpgradeCategory.Engine, "EngineInstall", Raise("Ignition_", "CrankShaft_", "Valves_", "Piston_", "BodyPanels_"),
            [EngineSpeed, EngineTorque], "EngineLock", "Stage2_1Upgrade", "EngineTut"),
        new(UpgradeCategory.IntakeExhaust, "IntakeExhaustInstall", Raise("AirFilter_", "Manifold_", "Throttle_", "Exhaust_", "EcuTunning_"),
            [EngineSpeed, EngineTorque], "IntakeExhaustLock", "Stage2_2Upgrade", "IETut"),
    ];

    public static UpgradeShelf Of(UpgradeCategory category) => All[(int)category];

    /// <summary>The stage flags a stage choice clears; the nitrous tab also clears "BodyPanels".</summary>
    public IEnumerable<string> Flags => Category == UpgradeCategory.Nitrous
        ? Stages.Select(stage => stage.Flag).Append("BodyPanels")
        : Stages.Select(stage => stage.Flag);

    /// <summary>The stage numbered 1 up, or null for a number the tab does not have.</summary>
    public UpgradeStage? Stage(int number) => number >= 1 && number <= Stages.Length ? Stages[number - 1] : null;

    private static UpgradeStage[] Raise(params string[] prefixes) => [.. prefixes.Select(prefix => new UpgradeStage(prefix, 50, 20))];
}
