using Corvanta.Common;

namespace Corvanta.Menu;

/// <summary>One of the thirteen level lists the menu shows: where its progress is stored and how many buttons it has.</summary>
/// <param name="Name">The progress display that shows it.</param>
/// <param name="UnlockKey">The highest level open in the list.</param>
/// <param name="Count">The levels with a button in the menu.</param>
/// <param name="Parking">Parking lists tint the lock of their first closed level black.</param>
public sealed record LevelList(string Name, string UnlockKey, int Count, bool Parking)
{
    public const int DragStages = 10;

    public static LevelList Challenge { get; } = new(nameof(MenuManager.UnlockLevels), Keys.UnlockLevels, 85, true);

    public static LevelList Steering { get; } = new(nameof(MenuManager.UnlockSteeringLevels), Keys.UnlockSteeringLevels, 85, true);

    public static LevelList Multiplayer { get; } =
        new(nameof(MenuManager.UnlockMultiPlayerLevels), Keys.UnlockMultiplayerLevels, 30, true);

    /// <summary>Drag stages 1 to 10, each of ten levels.</summary>
    public static IReadOnlyList<LevelList> Stages { get; } =
    [
        .. Enumerable.Range(1, DragStages).Select(stage => new LevelList($"Unlock_Stage{stage}_Levels", Keys.UnlockStageLevels(stage), 10, false)),
    ];

    /// <summary>Every list in the order the menu start shows them: the stages, then multiplayer, steering and challenge.</summary>
    public static IReadOnlyList<LevelList> All { get; } = [.. Stages, Multiplayer, Steering, Challenge];
}
