using System.Globalization;
using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>A stored car stat the upgrades change: the suffix after "Player_" + slot, the value a car starts with and
/// the top of the slider that shows it.</summary>
public sealed record UpgradeStat(string Suffix, float FirstValue, float SliderMaximum)
{
    public static readonly UpgradeStat Weight = new("_weight", 1850, 1850);
    public static readonly UpgradeStat WeightOnly = new("_weightOnly", 1850, 1850);
    public static readonly UpgradeStat NitrousTime = new("_N20Time", 100, 3000);
    public static readonly UpgradeStat EngineTorque = new("_engineTorque", 300, 1000);
    public static readonly UpgradeStat EngineSpeed = new("_engineSpeed", 240, 500);

    public string Key(int slot) => Keys.CarStat(slot, Suffix);

    /// <summary>The stored value, or the first value while the car has none: an absent stat is the car as it came,
    /// never 0, so a first upgrade raises 240 to 260 rather than setting 20.</summary>
    public float Read(int slot) => Prefs.GetFloat(Key(slot), FirstValue);

    /// <summary>A slider label: a whole number prints without a decimal point, whatever the player's culture.</summary>
    public static string Label(float value) => value.ToString(CultureInfo.InvariantCulture);
}
