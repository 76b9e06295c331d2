using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>Writes the keys through which the gameplay scene learns what to build. A level choice always writes the
/// whole set of mode and stage flags, so no flag from an earlier visit can pick the wrong mode.</summary>
public static class HandOff
{
    /// <summary>The parking modes, in the order the gameplay scene reads their flags.</summary>
    public static readonly string[] ModeFlags = [Keys.SimpleMode, Keys.SteeringMode, Keys.MultiplayerMode];

    /// <summary>One parking mode on (or none for -1), every stage flag off.</summary>
    public static void ParkingMode(int mode)
    {
        using var choice = Prefs.Transaction();
        SetModeFlags(mode);
        SetStageFlags(0);
    }

    /// <summary>Drag stage 1 to 10 on, every other stage and every parking mode off.</summary>
    public static void DragStage(int stage)
    {
        using var choice = Prefs.Transaction();
        SetStageFlags(stage);
        SetModeFlags(-1);
    }

    /// <summary>The parking mode flags alone: one on, or all off for -1.</summary>
    public static void SetModeFlags(int mode)
    {
        for (var i = 0; i < ModeFlags.Length; i++) Prefs.SetInt(ModeFlags[i], i == mode ? 1 : 0);
    }

    /// <summary>The stage flags alone, in order: one on, or all off for 0.</summary>
    public static void SetStageFlags(int stage)
    {
        for (var i = 1; i <= LevelList.DragStages; i++) Prefs.SetInt(Keys.Stage(i), i == stage ? 1 : 0);
    }

    /// <summary>When no car mode or drag stage is chosen (a first run, or the puzzle chosen last), the challenge mode at
    /// its stored level, or level 1, is.</summary>
    public static void EnsureCarMode()
    {
        if (ModeFlags.Any(Prefs.IsOn) || Enumerable.Range(1, LevelList.DragStages).Any(stage => Prefs.IsOn(Keys.Stage(stage)))) return;
        SetModeFlags(0);
        Prefs.SetInt(Keys.Levels, Math.Max(1, Prefs.GetInt(Keys.Levels)));
    }
}
