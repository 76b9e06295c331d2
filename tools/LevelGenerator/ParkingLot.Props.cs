using Corvanta.Levels;

namespace Corvanta.Tools.LevelGenerator;

// The props that make a shared scene differ by level: parked cars of each level's own, the guide line to the spot in
// the first levels of the ladder, and a scenery car that drives off along the road outside.
public sealed partial class ParkingLot
{
    /// <summary>The challenge levels up to this one show the guide line to their spot.</summary>
    public const int LastGuidedLevel = 40;

    private const float RoadWidth = 3.5f;

    private readonly List<Bay> _emptyBays = [];

    private void WriteProps(List<Spot> spots)
    {
        // A random source of their own, so the props never change the rest of the lot.
        var random = new Random(_needs.Scene.Aggregate(17, (hash, letter) => hash * 31 + letter));
        WriteCarGroups(spots, random);
        WriteDestinations(spots);
        WriteSceneryCar(random);
    }

    // Each level of a shared scene parks a few cars of its own in bays the others leave empty, away from the spots.
    private void WriteCarGroups(List<Spot> spots, Random random)
    {
        if (_needs.ChallengeLevels.Length + _needs.MultiplayerLevels.Length < 2) return;
        var targets = spots.Append(_multiplayerSpot).OfType<Spot>().Select(spot => spot.At).ToList();
        var bays = _emptyBays.Where(bay => targets.All(at => Vector3.Distance(at, bay.Spot(_half).At) >= _spacing * 1.5f)).ToList();
        if (bays.Count == 0) return;
        _text.Comment("Cars parked in some levels of this scene only: the group of the level played is shown.");
        _text.Line(0, "group CarGroups component=CarsPosition");
        foreach (var (holder, levels) in (ReadOnlySpan<(string, int[])>)[("Challenge", _needs.ChallengeLevels), ("Multiplayer", _needs.MultiplayerLevels)])
        {
            if (levels.Length == 0) continue;
            _text.Line(1, $"group {holder}");
            foreach (var level in levels)
            {
                _text.Line(2, $"group Level{level} hidden");
                foreach (var bay in bays.OrderBy(_ => random.Next()).Take(Math.Min(bays.Count, 1 + random.Next(3))))
                {
                    var spot = bay.Spot(_half);
                    _text.Line(3, "car", spot.Local(0, 0.7f, 0.2f), spot.Yaw, extra: $"color={CarColours[random.Next(CarColours.Length)]}");
                }
            }
        }

        _text.Blank();
    }

    // The guide leads to the spot of each early level that has no intermediate point, whose one spot is the first.
    private void WriteDestinations(List<Spot> spots)
    {
        var guided = _needs.ChallengeLevels.Where(level => level <= LastGuidedLevel && LevelTables.Challenge[level - 1].Points == 0).ToList();
        if (guided.Count == 0) return;
        _text.Comment("Where the guide line leads in the first levels of the ladder.");
        _text.Line(0, "group Destinations component=DestinationPoint");
        foreach (var level in guided)
        {
            _text.Line(1, $"group Level{level} hidden");
            _text.Line(2, "group Destination", spots[0].Local(0, 0.25f, 0));
        }

        _text.Blank();
    }

    // Beyond the east wall a road runs along the lot; a car waits on it until the player's car drives up the lot.
    private void WriteSceneryCar(Random random)
    {
        var road = _maxX + 6;
        var (from, to) = (_apronBottom - 12, _maxZ + 12);
        _text.Comment("The road outside, and a car on it that drives off when the player's car sets out up the lot.");
        _text.Line(0, "prop Road", new(road, 0.005f, (from + to) / 2), size: new(RoadWidth, 0.01f, to - from), extra: "color=#2f3237");
        var waits = ApronTop - 1;
        var across = 2 * (road - _minX + 2);
        _text.Line(0, "trigger SceneryCarSpawner component=CarsSpawner", new(road, 0.7f, waits), size: new(across, 1.4f, 1));
        _text.Line(1, "car SceneryCar", new(0, 0, 0), extra: $"color={CarColours[random.Next(CarColours.Length)]}");
        _text.Line(2, "waypoint", new(0, 0, to - 4 - waits));
        _text.Blank();
    }
}
