using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>Where the guide line leads in each level of a shared scene: the entry of the level being played is shown
/// and its child 0 becomes the guide's end. Entry n serves level n.</summary>
public sealed class DestinationPoint : Behaviour
{
    /// <summary>The destinations by level number.</summary>
    public DP destinationPoint = new();

    /// <summary>The level number read at the start; 0 in the vs-computer mode, which shows no guide.</summary>
    public int levelNo;

    /// <summary>The destination in use, if the level has one.</summary>
    public Transform? navMeshDestination;

    /// <summary>One array of destinations.</summary>
    public sealed class DP
    {
        public Transform?[] position = [];
    }

    protected override void Start()
    {
        // The steering mode plays the challenge rows under its own level number, so the guide leads to the spot of the
        // level being played; a race against the computer car gets no guide.
        levelNo = Prefs.GetInt(Keys.MultiplayerMode) == 1 ? 0
            : Prefs.GetInt(Keys.SteeringMode) == 1 ? Prefs.GetInt(Keys.SteeringLevels)
            : Prefs.GetInt(Keys.Levels);
        if (levelNo <= 0 || levelNo >= destinationPoint.position.Length || destinationPoint.position[levelNo].OrNull() is not { } entry) return;
        entry.GameObject.SetActive(true);
        navMeshDestination = entry;
        NavmeshPathDraw.destination = entry.GetChild(0);
    }
}
