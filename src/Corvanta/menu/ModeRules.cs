using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>When the later modes open. They read the level last chosen or reached in a mode, not its unlock count, so
/// replaying an early level closes the next mode again until a level above 14 is reached.</summary>
public static class ModeRules
{
    /// <summary>Levels of a mode to pass before the next one opens.</summary>
    public const int LevelsToOpen = 15;

    public static bool SteeringOpen => Prefs.GetInt(Keys.Levels) >= LevelsToOpen;

    public static bool MultiplayerOpen => Prefs.GetInt(Keys.SteeringLevels) >= LevelsToOpen;

    /// <summary>Drag racing also opens when its reward videos have all been watched.</summary>
    public static bool DragOpen => MultiplayerOpen || Prefs.GetInt(MenuKeys.DragRewardAmount) == 0;

    /// <summary>Levels still to pass before steering opens.</summary>
    public static int ChallengeLevelsLeft => LevelsToOpen - Prefs.GetInt(Keys.Levels);

    /// <summary>Steering levels still to pass before multiplayer and drag racing open.</summary>
    public static int SteeringLevelsLeft => LevelsToOpen - Prefs.GetInt(Keys.SteeringLevels);
}
