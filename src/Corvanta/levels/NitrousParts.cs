using Corvanta.Common;

namespace Corvanta.Levels;

/// <summary>What the first nitrous part installed on a car gives: how long a full gauge lasts and the reserve a boost
/// needs to start.</summary>
public static class NitrousParts
{
    // In the order the parts are tested: the first one installed wins.
    private static readonly (string Part, float Drain, float Threshold)[] Table =
    [
        ("NitrousController_", 3, 5), ("WiresPiping_", 2.7f, 20), ("SolenoidJets_", 2.5f, 30), ("NitrousBottle_", 2, 50),
    ];

    /// <summary>Seconds a full gauge lasts and the start threshold for car number <paramref name="car"/>; 5 s and 5
    /// when it has no part.</summary>
    public static (float Drain, float Threshold) For(int car)
    {
        foreach (var (part, drain, threshold) in Table)
        {
            if (Prefs.GetInt(part + car) == 1) return (drain, threshold);
        }

        return (5, 5);
    }

    /// <summary>The values for the stored car "Player".</summary>
    public static (float Drain, float Threshold) ForStoredCar() => For(Prefs.GetInt(Keys.Player));
}
