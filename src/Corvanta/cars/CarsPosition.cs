using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>The parked cars and obstacles a shared level scene holds for each of its levels: the group of the level
/// being played is shown, the others stay hidden. Entry n serves level n.</summary>
public sealed class CarsPosition : Behaviour
{
    /// <summary>The groups of the challenge and steering levels, by level number.</summary>
    public Position carPos = new();

    /// <summary>The groups of the vs-computer levels, by level number.</summary>
    public Position carPosMultiplayer = new();

    /// <summary>The level number read at the start.</summary>
    public int levelNo;

    /// <summary>One array of groups.</summary>
    public sealed class Position
    {
        public Transform?[] position = [];
    }

    protected override void Start() => Guard.Run(ShowGroup, nameof(CarsPosition));

    private void ShowGroup()
    {
        Position groups;
        if (Prefs.GetInt(Keys.MultiplayerMode) == 1) (levelNo, groups) = (Prefs.GetInt(Keys.MultiPlayerLevels), carPosMultiplayer);
        else if (Prefs.GetInt(Keys.SimpleMode) == 1) (levelNo, groups) = (Prefs.GetInt(Keys.Levels), carPos);
        else if (Prefs.GetInt(Keys.SteeringMode) == 1) (levelNo, groups) = (Prefs.GetInt(Keys.SteeringLevels), carPos);
        else return;

        // A level the array has no entry for shows nothing.
        if (levelNo >= 0 && levelNo < groups.position.Length && groups.position[levelNo].OrNull() is { } group) group.GameObject.SetActive(true);
    }
}
