using System.Collections.Concurrent;
using System.Globalization;
using Corvanta.Common;

namespace Corvanta.Levels;

/// <summary>What the first nitrous part installed on a car gives: how long a full gauge lasts and the reserve a boost
/// needs to start.</summary>
public static class NitrousParts
{
    // The garage's nitrous parts (each key followed by a car slot), in the order they are tested: the first one
    // installed wins.
    private static readonly (string Part, float Drain, float Threshold)[] Table =
    [
        ("NitrousController_", 3, 5), ("WiresPiping_", 2.7f, 20), ("SolenoidJets_", 2.5f, 30), ("NitrousBottle_", 2, 50),
    ];

    /// <summary>Seconds a full gauge lasts and the start threshold for car number <paramref name="car"/>; 5 s and 5
    /// when it has no part.</summary>
    public static (float Drain, float Threshold) For(int car)
    {
        var keys = KeysOf(car);
        for (var i = 0; i < Table.Length; i++)
        {
            if (Prefs.GetInt(keys[i]) == 1) return (Table[i].Drain, Table[i].Threshold);
        }

        return (5, 5);
    }

    // The driven car's parts are read every frame; their keys are made once per car rather than each time.
    private static readonly ConcurrentDictionary<int, string[]> PartKeys = [];

    private static string[] KeysOf(int car) =>
        PartKeys.GetOrAdd(car, static car => [.. Table.Select(row => row.Part + car.ToString(CultureInfo.InvariantCulture))]);

    /// <summary>Whether the garage slot has any nitrous part installed: what shows the nitrous button and lets the car
    /// boost.</summary>
    public static bool Owned(int slot)
    {
        foreach (var key in KeysOf(slot))
        {
            if (Prefs.GetInt(key) == 1) return true;
        }

        return false;
    }

    /// <summary>The values for the stored car "Player".</summary>
    public static (float Drain, float Threshold) ForStoredCar() => For(Prefs.GetInt(Keys.Player));
}
