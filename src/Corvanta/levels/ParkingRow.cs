namespace Corvanta.Levels;

/// <summary>One parking level of a table: the level scene and the rules the level controller takes from it.</summary>
/// <param name="Scene">The level scene loaded on top of the gameplay scene.</param>
/// <param name="ObjectGroup">The gameplay scene's per-level object group to switch on, or null for none.</param>
/// <param name="Points">Intermediate parking points before the last one.</param>
/// <param name="LightsShown">Whether the holder of the three progress lights shows.</param>
/// <param name="ReverseHint">The row was meant to show the reverse hint; the hint itself follows the spot in play
/// (<c>ReverseSpotHint</c>), since several of these spots take the car forwards and several reverse spots have no mark.</param>
/// <param name="LastInReverse">The last spot must be entered in reverse gear.</param>
/// <param name="TwoStep">After the intermediate points the next point group is child 1 of the point root.</param>
/// <param name="ReverseAI">Multiplayer only: the computer car that parks in reverse races.</param>
public sealed record ParkingRow(
    string Scene,
    int? ObjectGroup = null,
    int Points = 0,
    bool LightsShown = false,
    bool ReverseHint = false,
    bool LastInReverse = false,
    bool TwoStep = false,
    bool ReverseAI = false);
