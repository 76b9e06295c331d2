namespace Corvanta.Menu;

/// <summary>The eight groups of performance parts the garage sells; the number is the index of the group's markers in
/// <see cref="MenuManager.upgradeCar"/>.</summary>
public enum UpgradeCategory
{
    Tires,
    ForcedInduction,
    WeightReduction,
    Suspension,
    Nitrous,
    Tuning,
    Engine,
    IntakeExhaust,
}
