using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>The early levels of each mode forgive every hit; the later ones end when the hits run out.</summary>
public static class HitBands
{
    // The failing bands start at 21 (challenge, steering) and 11 (multiplayer); the levels just below them, 20 and
    // 10, would otherwise belong to neither band and could drive the count below zero, so they are protected too.
    private const int LastProtectedLevel = 20;
    private const int LastProtectedMultiplayerLevel = 10;

    /// <summary>The band of the running mode and level, read from the mode flags and level keys.</summary>
    public static HitBand Current()
    {
        if (Prefs.IsOn(Keys.SimpleMode)) return Of(Prefs.GetInt(Keys.Levels), LastProtectedLevel);
        if (Prefs.IsOn(Keys.SteeringMode)) return Of(Prefs.GetInt(Keys.SteeringLevels), LastProtectedLevel);
        if (Prefs.IsOn(Keys.MultiplayerMode)) return Of(Prefs.GetInt(Keys.MultiPlayerLevels), LastProtectedMultiplayerLevel);
        return HitBand.None;
    }

    private static HitBand Of(int level, int lastProtected) => level <= lastProtected ? HitBand.Protected : HitBand.Failing;
}
