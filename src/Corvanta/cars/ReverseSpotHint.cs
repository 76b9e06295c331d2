using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>Whether "Engage REVERSE gear to park!" is due: while the spot the player drives for is one that only a
/// reverse entry completes and the car is not in reverse. A spot that takes the car forwards never shows it, whatever
/// the level's row says.</summary>
public sealed class ReverseSpotHint
{
    private Transform? _spot;

    /// <summary>The hint's state for this frame.</summary>
    public bool Due(bool inReverse)
    {
        if (inReverse || Player.IsDecided) return false;

        // The shown spot only changes when its group is hidden, so the search runs only once the last one has gone.
        if (!_spot.IsAlive() || !IsShownSpot(_spot)) _spot = GameObject.FindWithTag(Tags.Park)?.Transform;
        return _spot is not null && _spot.GameObject.Name == MarkerNames.ReverseFinish;
    }

    private static bool IsShownSpot(Transform spot) => spot.GameObject is { ActiveInHierarchy: true, Tag: Tags.Park };
}
