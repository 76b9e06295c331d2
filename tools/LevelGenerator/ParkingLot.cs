namespace Corvanta.Tools.LevelGenerator;

/// <summary>One generated parking level: a start apron, an aisle lined with bays (and, further up the ladder, a second
/// aisle back down, a slalom of walls or a bridge over ramps), parked cars in most bays and the level's spots in the
/// free ones. The car starts on the apron at the origin facing +z.</summary>
public sealed partial class ParkingLot
{
    private const float BayDepth = 5.6f;
    private const float ApronTop = 8;
    private const float RampRun = 6, RampRise = 0.6f, DeckLength = 4, BridgeHalfWidth = 2.4f;

    // The slalom's fins: far enough apart, with gaps wide enough, that a car weaves through on its turning circle
    // without backing up (the computer car never does).
    private const float FinSpacing = 10, FinGap = 4.5f;

    // No yellow: the spots are yellow.
    private static readonly string[] CarColours = ["#a33b3b", "#3b5ba3", "#4e8f5a", "#8d5524", "#6d6d6d", "#e0e0e0", "#7b3fa0", "#2b2b2b"];

    private readonly SceneNeeds _needs;
    private readonly Random _random;
    private readonly LevelText _text;
    private readonly List<string> _features = [];

    private readonly float _aisle, _half, _spacing, _occupancy, _lean;
    private readonly int _baysPerRow, _cones;
    private readonly bool _uTurn, _bridge, _slalom, _endBay, _traffic, _ferry;
    private Spot? _multiplayerSpot;

    // Lots with traffic have a deeper apron: the traffic goes round a loop behind the start, with room for its turns
    // and for a straight run up to the lights on its west side.
    private readonly float _apronBottom;
    private readonly float _rowStart, _rowEnd, _top, _secondAisle, _minX, _maxX, _maxZ;

    public ParkingLot(SceneNeeds needs, int seed)
    {
        _needs = needs;
        _random = new Random(seed);
        var d = needs.Difficulty;
        _aisle = MathF.Round(8 - 2 * d + Jitter(0.3f), 1);
        _half = _aisle / 2;
        _spacing = MathF.Round(4.2f - 1.1f * d + Jitter(0.05f), 2);
        _occupancy = 0.3f + 0.65f * d;
        _baysPerRow = 4 + (int)MathF.Round(6 * d) + _random.Next(0, 3) + (needs.Spots > 1 ? 2 : 0);
        _cones = (int)(d * 8) + _random.Next(0, 3);
        _uTurn = d > 0.2f && _random.NextDouble() < 0.45 + 0.1 * needs.Spots;
        _bridge = d > 0.3f && _random.NextDouble() < 0.35;
        _slalom = !_bridge && d > 0.15f && _random.NextDouble() < 0.45;
        // Backing into the head of the aisle would mean turning round in it first, so a reverse spot is a side bay.
        _endBay = !_uTurn && !needs.LastInReverse && _random.NextDouble() < 0.45;
        _traffic = d > 0.55f;
        // Some plain lots have a ferry up the way; chosen by the seed, not drawn, so the other lots stay as they were.
        _ferry = !_bridge && !_slalom && !_traffic && seed % 3 == 0;
        _apronBottom = _traffic ? -29 : -8;
        // Bays that lean the way the car drives up the aisle, in some lots.
        _lean = _random.NextDouble() < 0.4 ? 20 + 10 * _random.Next(0, 2) : 0;
        // Where the car backs in, the bays lean the other way: it drives past and reverses in at a shallow angle.
        if (needs.LastInReverse) _lean = -_lean;
        _text = new LevelText { Mirrored = _random.NextDouble() < 0.5 };

        var zone = _bridge ? 2 * RampRun + DeckLength + 4 : _slalom ? FinSpacing * (2 + (int)(3 * d)) + 3 : _ferry ? FerryZone.Length : 0;
        _rowStart = ApronTop + 1 + zone;
        _spacing /= MathF.Cos(_lean * MathF.PI / 180);
        _rowEnd = _rowStart + _baysPerRow * _spacing;
        _top = _rowEnd + 1;
        _secondAisle = _aisle + 2 * BayDepth + 0.5f;
        _minX = -(_half + BayDepth + 0.25f);
        _maxX = (_uTurn ? _secondAisle : 0) + _half + BayDepth + 0.25f;
        _maxZ = _uTurn ? _top + _aisle : _endBay ? _top + 6.6f : _top + 0.25f;
        if (_uTurn) _features.Add("back down a second aisle");
        if (_bridge) _features.Add("a bridge over two ramps");
        if (_slalom) _features.Add("a slalom of walls on the way");
        if (_ferry) _features.Add("a ferry plate on the way");
        if (_endBay) _features.Add("the last spot at the head of the aisle");
        if (_traffic) _features.Add("traffic on the apron, with lights where a side street meets it");
        if (_lean != 0) _features.Add($"bays leaning {MathF.Abs(_lean):0} degrees {(_lean > 0 ? "forwards" : "backwards")}");
    }

    /// <summary>The start points of the level's rows in spawns.txt.</summary>
    public List<string> SpawnLines { get; } = [];

    public string Write()
    {
        var (spots, free) = ChooseSpots();
        _text.Comment(Describe());
        _text.Line(0, $"scene {Quoted(_needs.Scene)}");
        _text.Blank();
        var (cx, cz, wx, wz) = ((_minX + _maxX) / 2, (_apronBottom + _maxZ) / 2, _maxX - _minX, _maxZ - _apronBottom);
        _text.Line(0, "ground", new(cx, -0.1f, cz), size: new(MathF.Round(wx + 30), 0.2f, MathF.Round(wz + 30)));
        _text.Blank();
        WritePoints(spots);
        _text.Blank();
        WriteSpotFurniture(spots);
        WriteBays(spots, free);
        WriteZone();
        WriteSpeedZone();
        WriteCheckpoint(spots);
        WriteHydraulicStop(_multiplayerSpot ?? spots[^1]);
        WriteWalls();
        WriteTraffic();
        WriteScenery();
        WriteProps(spots);
        WriteSpawns(_multiplayerSpot ?? spots[^1]);
        return _text.ToString();
    }

    private string Describe()
    {
        var rows = string.Join(", ", _needs.ChallengeLevels);
        var rules = _needs.Spots switch
        {
            1 => "one spot",
            2 => "a first spot, then the last one in point group 1 (two steps)",
            _ => "two spots to pass, then the last one",
        };
        var extras = _features.Count > 0 ? "; " + string.Join(", ", _features) : "";
        return $"Challenge and steering level(s) {rows}: {rules}{(_needs.LastInReverse ? ", the last entered in reverse" : "")}{extras}.";
    }

    private List<Bay> RouteBays()
    {
        // In route order: up the first aisle, then (with a second aisle) back down it.
        var bays = new List<Bay>();
        for (var i = 0; i < _baysPerRow; i++)
        {
            var z = _rowStart + _spacing * (i + 0.5f);
            bays.Add(new Bay(0, -1, z, i, _lean));
            bays.Add(new Bay(0, 1, z, i, _lean));
        }

        for (var i = _baysPerRow - 1; i >= 0 && _uTurn; i--)
        {
            var z = _rowStart + _spacing * (i + 0.5f);
            bays.Add(new Bay(_secondAisle, -1, z, i, _lean));
            bays.Add(new Bay(_secondAisle, 1, z, i, _lean));
        }

        return bays;
    }

    private (List<Spot> Spots, List<Bay> Free) ChooseSpots()
    {
        var bays = RouteBays();
        var spots = new List<Spot>();
        var used = new List<Bay>();
        var count = _needs.Spots;
        var lastFromBay = !_endBay;
        var binCount = lastFromBay ? count : count - 1;
        for (var k = 0; k < binCount; k++)
        {
            // Later spots lie further along the route; the last one in the far part of it.
            var from = bays.Count * k / Math.Max(binCount, 1);
            var to = Math.Max(from + 1, bays.Count * (k + 1) / Math.Max(binCount, 1));
            if (k == binCount - 1 && lastFromBay) from = Math.Max(from, bays.Count * 3 / 5);
            Bay pick;
            do pick = bays[_random.Next(from, to)];
            while (used.Any(bay => bay.Aisle == pick.Aisle && bay.Side == pick.Side && Math.Abs(bay.Index - pick.Index) < 2) && to - from > 3);
            used.Add(pick);
            spots.Add(pick.Spot(_half));
        }

        if (_endBay) spots.Add(new Spot(new Vector3(0, 0, _top + 3.2f), 0));

        // The computer car drives forwards only and never backs up, so a vs-computer row whose spot is entered in
        // reverse, or lies down the second aisle, races for a spot of its own up the first aisle instead.
        var last = spots[^1];
        if (_needs.MultiplayerLevels.Length > 0 && (_needs.LastInReverse || (_uTurn && last.At.X > _secondAisle / 2)))
        {
            var choices = bays.Where(bay => bay.Aisle == 0 && bay.Index >= _baysPerRow / 2 && bay.Index < _baysPerRow - 1
                && !used.Any(other => other.Aisle == 0 && other.Side == bay.Side && Math.Abs(other.Index - bay.Index) < 2)).ToList();
            var pick = choices[_random.Next(choices.Count)];
            used.Add(pick);
            var spot = pick.Spot(_half);
            _multiplayerSpot = _lean < 0 ? spot with { Yaw = pick.Side * 90 } : spot;
            _features.Add("the vs-computer rows' spot up the first aisle");
        }

        return (spots, [.. bays.Where(bay => !used.Contains(bay))]);
    }

    private void WritePoints(List<Spot> spots)
    {
        _text.Line(0, "group ParkingPoints");
        for (var group = 0; group < 3; group++)
        {
            _text.Line(1, $"group Points{group}{(group > 0 ? " hidden" : "")}");
            for (var k = 0; k < spots.Count; k++)
            {
                if (_needs.GroupOf(k) != group) continue;
                var reverse = k == spots.Count - 1 && _needs.LastInReverse;
                var shared = group == 0 && _multiplayerSpot is not null;
                WritePoint(spots[k], reverse, shared ? "component=MultiplayerObjectsHandler" : null);
                if (shared) WritePoint(_multiplayerSpot!, false, "component=NormalModeObjectsHandler");
            }
        }
    }

    private void WritePoint(Spot spot, bool reverse, string? extra)
    {
        _text.Line(2, "group Point", spot.At, spot.Yaw, extra: extra);
        _text.Line(3, "prop Celebration", new(0, 0.01f, 0), size: new(3.2f, 0.02f, 6), extra: "color=#43a047 hidden");
        _text.Line(3, reverse ? "marker ReverseFinishPoint" : "marker FinishPoint", new(0, 0.25f, 0));
        _text.Line(4, "group ParkTarget");
        _text.Line(3, "prop Guide", new(0, 0.01f, -5), size: new(0.5f, 0.02f, 2), extra: "color=#ffffff");
    }

    private void WriteSpotFurniture(List<Spot> spots)
    {
        var last = spots[^1];
        if (_needs.LastInReverse)
        {
            _text.Comment("The last spot counts only when the car's rear crosses its mouth first.");
            _text.Line(0, "reversecheck", Lift(last.Local(0, 1, -3)), last.Yaw);
        }

        if (_needs.HintLevels.Length > 0)
        {
            // The sign stands beside the last spot; where some rows of this scene give no hint, it shows in the others alone.
            var viewers = _needs.NoHintLevels.Length > 0 ? _needs.HintLevels.Select(level => $" viewer={level}").ToArray() : [""];
            foreach (var viewer in viewers)
            {
                _text.Line(0, "prop ReverseSign", Lift(last.Local(2.4f, 1.2f, -3.8f)), last.Yaw, new(1.2f, 0.8f, 0.1f),
                    $"color=#1e88e5{viewer}");
            }
        }

        if (_endBay)
        {
            var spot = spots[^1];
            var kerbHalf = MathF.Round(2.1f - 0.5f * _needs.Difficulty, 2);
            _text.Comment("The bay at the head of the aisle.");
            _text.Line(0, "barrier KerbLeft", Lift(spot.Local(-kerbHalf, 0.25f, 0)), 0, new(0.3f, 0.5f, 6));
            _text.Line(0, "barrier KerbRight", Lift(spot.Local(kerbHalf, 0.25f, 0)), 0, new(0.3f, 0.5f, 6));
            _text.Line(0, "barrier KerbBack", Lift(spot.Local(0, 0.25f, 3.2f)), 0, new(2 * kerbHalf + 0.3f, 0.5f, 0.3f));
            for (var side = -1; side <= 1; side += 2)
            {
                // Walls close the head of the aisle around the bay, so the bay is the only way on.
                var width = _half + BayDepth + 0.25f - kerbHalf - 0.15f;
                var x = side * (kerbHalf + 0.15f + width / 2);
                _text.Line(0, "barrier HeadWall", new(x, 0.6f, _top + 0.25f), size: new(width, 1.2f, 0.5f));
            }
        }

        _text.Blank();
    }

    private void WriteBays(List<Spot> spots, List<Bay> free)
    {
        _text.Comment("The bays: painted lines, parked cars in most of the free ones, cones between them.");
        foreach (var aisle in _uTurn ? [0f, _secondAisle] : new[] { 0f })
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var x = aisle + side * (_half + BayDepth / 2);
                var yaw = side * (aisle == 0 ? -_lean : _lean);
                for (var i = 0; i <= _baysPerRow; i++)
                {
                    _text.Line(0, "prop Line", new(x, 0.01f, _rowStart + i * _spacing), yaw, new(BayDepth, 0.02f, 0.12f), "color=#f5f5f5");
                }
            }
        }

        var targets = spots.Append(_multiplayerSpot).OfType<Spot>().Select(spot => spot.At).ToList();
        foreach (var bay in free)
        {
            var spot = bay.Spot(_half);
            var nextToSpot = targets.Any(at => Vector3.Distance(at, spot.At) < _spacing * 1.5f);
            var filled = nextToSpot ? _needs.Difficulty > 0.12f || _random.NextDouble() < 0.5 : _random.NextDouble() < _occupancy;
            if (!filled)
            {
                _emptyBays.Add(bay);
                continue;
            }

            var colour = CarColours[_random.Next(CarColours.Length)];
            // Parked cars sit a little off centre, as people park.
            var at = spot.Local(Jitter(0.15f), 0.7f, 0.2f + Jitter(0.3f));
            _text.Line(0, "car", at, spot.Yaw + Jitter(3), extra: $"color={colour}");
        }

        var placed = 0;
        for (var i = 1; i < _baysPerRow && placed < _cones; i++)
        {
            foreach (var side in i % 2 == 0 ? [-1, 1] : new[] { 1, -1 })
            {
                if (placed >= _cones) break;
                var aisle = _uTurn && placed % 2 == 1 ? _secondAisle : 0;
                var cone = new Vector3(aisle + side * (_half - 0.7f), 0.35f, _rowStart + i * _spacing);
                if (spots.Append(_multiplayerSpot).OfType<Spot>().Any(spot => InEntry(spot, cone))) continue;
                _text.Line(0, "cone", cone);
                placed++;
            }
        }

        _text.Blank();
    }

    private void WriteZone()
    {
        if (!_bridge && !_slalom && !_ferry) return;
        var (from, to) = (ApronTop + 1, _rowStart);
        _text.Comment(_bridge ? "The bridge: up a ramp, over the deck and down again, between railings."
            : _ferry ? "The ferry's zone between walls." : "The slalom between walls.");
        for (var side = -1; side <= 1; side += 2)
        {
            _text.Line(0, "barrier ZoneWall", new(side * (_half + 0.25f), 0.6f, (from + to) / 2), size: new(0.5f, 1.2f, to - from));
        }

        if (_bridge)
        {
            WriteBridge(from + 2);
            return;
        }

        if (_ferry)
        {
            FerryZone.Write(_text, from, _half);
            return;
        }

        for (var i = 0; i < FinCount; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var length = _aisle - FinGap;
            var at = new Vector3(side * (_half - length / 2), 0.6f, FinZ(i));
            if (i < FinCount - 1)
            {
                _text.Line(0, "barrier Fin", at, size: new(length, 1.2f, 0.5f));
                continue;
            }

            // The last fin is a barrier arm out from a post by the wall: a hit on it uses a hit up, and with none left
            // the level is lost in any row.
            _text.Line(0, "handle Arm", at with { Y = 0.9f }, size: new(length, 0.15f, 0.15f));
            _text.Line(0, "prop ArmPost", new(side * (_half - 0.15f), 0.6f, FinZ(i)), size: new(0.3f, 1.2f, 0.3f), extra: "color=#fdd835");
        }
    }

    // A lot with a point to pass has a checkpoint across the aisle on the way from the first spot to the next: a
    // respawn after it starts from there. The vs-computer rows keep their respawn at the start.
    private void WriteCheckpoint(List<Spot> spots)
    {
        if (spots.Count < 2) return;
        var (first, next) = (spots[0].At, spots[1].At);
        var (at, yaw) = next.X > _secondAisle / 2 && _uTurn ? (new Vector3(_secondAisle, 0, _top - 2), 180f)
            : (new Vector3(0, 0, (first.Z + MathF.Min(next.Z, _top)) / 2), 0f);
        _text.Comment("A checkpoint past the first spot: a respawn starts from the one driven through last.");
        _text.Line(0, "respawn", at, yaw, new(_aisle, 3, 1), "component=MultiplayerObjectsHandler");
        _text.Blank();
    }

    // Where the computer car races straight up the aisle to the bay at its head, a speed zone lets it go faster.
    private void WriteSpeedZone()
    {
        if (!_endBay || _needs.MultiplayerLevels.Length == 0 || _slalom || _bridge) return;
        var (from, to) = (_rowStart + 2, _top - 8);
        if (to - from < 6) return;
        _text.Comment("A speed zone up the aisle: the computer car speeds up while it is inside.");
        var (at, length) = (new Vector3(0, 1, (from + to) / 2), to - from);
        _text.Line(0, "trigger Speedo", at, size: new(2.4f, 2, length));
        _text.Line(0, "prop SpeedoPaint", at with { Y = 0.012f }, size: new(2.4f, 0.02f, length), extra: "color=#29b6f6");
        _text.Blank();
    }

    // In some lots without traffic (whose cars would all wait at it too) the computer car's lane off the apron has
    // a hydraulic stop: it waits there until the stop sinks, then drives on.
    private void WriteHydraulicStop(Spot last)
    {
        if (_needs.MultiplayerLevels.Length == 0 || _traffic || _endBay || !HasHydraulicStop) return;
        var at = ComputerStart(last) with { Y = 1, Z = HydraulicZ };
        _text.Comment("A hydraulic stop in the computer car's lane: it waits at it until the stop sinks into the road.");
        // Only the vs-computer rows of the scene see it: the challenge rows have no car that would work it.
        _text.Line(0, "trigger HydraulicStop", at, size: new(2.4f, 2, 2.5f),
            extra: "tag=Hydraulic component=HydraulicStop component=NormalModeObjectsHandler");
        _text.Line(1, "prop HydraulicBar", new(0, -0.985f, -1), size: new(2.4f, 0.03f, 0.3f), extra: "color=#ffb300");
        for (var side = -1; side <= 1; side += 2)
        {
            _text.Line(1, "prop HydraulicPost", new(side * 1.35f, -0.55f, -1), size: new(0.2f, 0.9f, 0.2f), extra: "color=#ffb300");
        }

        _text.Blank();
    }

    private const float HydraulicZ = 4;

    private bool HasHydraulicStop => _uTurn;

    private void WriteBridge(float start)
    {
        var angle = MathF.Atan2(RampRise, RampRun);
        var (length, thick) = (MathF.Sqrt(RampRun * RampRun + RampRise * RampRise), 0.3f);
        var (sin, cos) = (MathF.Sin(angle), MathF.Cos(angle));
        var degrees = angle * 180 / MathF.PI;
        // Each ramp's top face meets the ground at its outer edge and the deck's top at its inner edge.
        var y = length / 2 * sin - thick / 2 * cos;
        var width = 2 * BridgeHalfWidth - 0.2f;
        var up = new Vector3(0, y, start + length / 2 * cos + thick / 2 * sin);
        var down = new Vector3(0, y, start + 2 * RampRun + DeckLength - length / 2 * cos - thick / 2 * sin);
        var size = new Vector3(width, thick, length);
        var colour = "color=#8d6e63 tag=ramp";
        _text.Line(0, "box RampUp", up, size: size, extra: $"rot={LevelText.Number(-degrees)},0,0 {colour}");
        // The deck reaches a little under each ramp's top and sits a centimetre lower, so a wheel never meets its edge.
        _text.Line(0, "box Deck", new(0, RampRise - thick / 2 - 0.01f, start + RampRun + DeckLength / 2),
            size: new(width, thick, DeckLength + 1), extra: colour);
        _text.Line(0, "box RampDown", down, size: size, extra: $"rot={LevelText.Number(degrees)},0,0 {colour}");
        _text.Line(0, "ramp", new(0, 0.5f, start + RampRun / 2), size: new(width, 1, RampRun));
        var total = 2 * RampRun + DeckLength;
        for (var side = -1; side <= 1; side += 2)
        {
            _text.Line(0, "barrier Railing", new(side * BridgeHalfWidth, 1.1f, start + total / 2), size: new(0.2f, 2.2f, total));
            var gap = _half - BridgeHalfWidth - 0.1f;
            if (gap > 0.05f)
            {
                _text.Line(0, "barrier BridgeEnd", new(side * (BridgeHalfWidth + 0.1f + gap / 2), 0.6f, start), size: new(gap, 1.2f, 0.5f));
            }
        }
    }

    private void WriteWalls()
    {
        _text.Comment("The walls around the lot.");
        var (width, depth) = (_maxX - _minX, _maxZ - _apronBottom);
        var (cx, cz) = ((_minX + _maxX) / 2, (_apronBottom + _maxZ) / 2);
        _text.Line(0, "barrier WallWest", new(_minX - 0.25f, 0.6f, cz), size: new(0.5f, 1.2f, depth + 1));
        _text.Line(0, "barrier WallEast", new(_maxX + 0.25f, 0.6f, cz), size: new(0.5f, 1.2f, depth + 1));
        _text.Line(0, "barrier WallNorth", new(cx, 0.6f, _maxZ + 0.25f), size: new(width + 1, 1.2f, 0.5f));
        _text.Line(0, "barrier WallSouth", new(cx, 0.6f, _apronBottom - 0.25f), size: new(width + 1, 1.2f, 0.5f));
        if (_uTurn)
        {
            var median = _half + BayDepth + 0.25f;
            _text.Line(0, "barrier Median", new(median, 0.6f, (ApronTop + _rowEnd) / 2), size: new(0.5f, 1.2f, _rowEnd - ApronTop));
            var closeFrom = median;
            _text.Line(0, "barrier AisleEnd", new((closeFrom + _maxX) / 2, 0.6f, ApronTop), size: new(_maxX - closeFrom, 1.2f, 0.5f));
        }

        if (_bridge || _slalom || _ferry)
        {
            // The land beside the zone is closed off, so the zone is the only way up.
            var (left, right) = (_minX, _uTurn ? _half + BayDepth + 0.25f : _maxX);
            _text.Line(0, "barrier ZoneEnd", new((left - _half) / 2, 0.6f, ApronTop + 1), size: new(-_half - left, 1.2f, 0.5f));
            _text.Line(0, "barrier ZoneEnd", new((right + _half) / 2, 0.6f, ApronTop + 1), size: new(right - _half, 1.2f, 0.5f));
        }

        _text.Blank();
    }

    private void WriteTraffic()
    {
        if (!_traffic) return;
        _text.Comment("A car doing its rounds on a loop behind the start, never turning round against a wall.");
        var (east, west, south, north) = (_maxX - 6.5f, _minX + 6.5f, _apronBottom + 4.5f, -8f);
        _text.Line(0, "vehicle", new(east, 0.75f, south), 0, extra: "color=#00897b");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(east, south), (west, south), (west, north), (east, north)])
        {
            _text.Line(1, "waypoint", new(x - east, -0.75f, z - south));
        }

        _text.Blank();
        Intersection.Write(_text, west, north - 5, _minX);
    }

    private void WriteScenery()
    {
        _text.Comment("Scenery outside the walls.");
        for (var z = _apronBottom + 4; z < _maxZ; z += 12)
        {
            _text.Line(0, "prop Lamp", new(_minX - 1.5f, 2, z), size: new(0.2f, 4, 0.2f), extra: "color=#b0bec5");
            _text.Line(0, "prop Tree", new(_maxX + 2.5f, 1.5f, z + 6), size: new(1.6f, 3, 1.6f), extra: "color=#2e7d32");
        }
    }

    private int FinCount => (int)((_rowStart - ApronTop - 4) / FinSpacing);

    private float FinZ(int i) => ApronTop + 5 + FinSpacing * i;

    private void WriteSpawns(Spot last)
    {
        foreach (var level in _needs.ChallengeLevels) SpawnLines.Add($"parking {level} 0,0,0 0");
        foreach (var level in _needs.MultiplayerLevels)
        {
            // The computer car starts in the lane it drives up, the player's car on the other side of the apron.
            var start = ComputerStart(last);
            SpawnLines.Add($"multiplayer {level} {LevelText.Triple(_text.Mirror(new(start.X > 0.1f ? -3 : 3, 0, 0)))} 0");
            SpawnLines.Add($"computer {level} {LevelText.Triple(_text.Mirror(start))} 0");
            RouteCandidates[level] = [.. Candidates(last).Select(route =>
                $"route {level} {string.Join(' ', route.Select(point => LevelText.Triple(_text.Mirror(point))))}")];
        }
    }

    /// <summary>The computer car's possible routes for each multiplayer row of the scene, best guess first; the
    /// generator drives them and keeps the first that parks.</summary>
    public Dictionary<int, List<string>> RouteCandidates { get; } = [];

    // Routes for a driver that steers at the next point and never backs up: through the slalom's gaps, and into the
    // spot (always one up the first aisle) from a point on the far side of the aisle, early enough for the turning
    // circle.
    private IEnumerable<List<Vector3>> Candidates(Spot last)
    {
        foreach (var lead in Leads(last))
        {
            foreach (var tail in Tails(last)) yield return [.. lead, .. tail];
        }
    }

    // From the start up to the bays: over the bridge, or through the middle of each gap of the slalom.
    private IEnumerable<List<Vector3>> Leads(Spot last)
    {
        var start = ComputerStart(last);
        foreach (var past in _slalom ? [0.5f, 2, -0.5f] : new[] { 0f })
        {
            var lead = new List<Vector3> { start with { Z = ApronTop - 1 } };
            if (_bridge) lead.AddRange([new(0, 0, ApronTop + 2), new(0, 0, _rowStart)]);
            // Past where the ferry lets the car go: its driver rests during the ride and takes the next point after it.
            if (_ferry) lead.Add(start with { Z = FerryZone.LetGoZ(ApronTop + 1) + 3 });
            for (var i = 0; _slalom && i < FinCount; i++) lead.Add(new((i % 2 == 0 ? 1 : -1) * (_half - FinGap / 2), 0, FinZ(i) + past));
            yield return lead;
        }
    }

    // Into the spot: from a point on the far side of the aisle, early enough for the turning circle, perhaps by a
    // point in front of its mouth, to a point just past its middle (the car parks before it gets there).
    private IEnumerable<List<Vector3>> Tails(Spot last)
    {
        if (_endBay)
        {
            yield return [new(0, 0, _top - 4), last.At + new Vector3(0, 0, 1)];
            yield return [new(0, 0, _top - 6), last.At + new Vector3(0, 0, 0.5f)];
            yield break;
        }

        foreach (var across in (float[])[1, 0, 1.8f])
        {
            // Where the line into the spot crosses the lane the car comes up by; it turns onto that line.
            var lane = FarLane(last, across);
            var forward = last.Local(0, 0, 1) - last.At;
            var crossing = last.At.Z - (last.At.X - lane) / forward.X * forward.Z;
            foreach (var early in (float[])[2, 3, 1, 4, 0, 5])
            {
                var swing = new Vector3(lane, 0, crossing - early);
                yield return [swing, last.Local(0, 0, -3.6f), last.Local(0, 0, 1)];
                yield return [swing, last.Local(0, 0, 1)];
            }
        }
    }

    // The lane on the far side of the aisle from a side bay, for the widest turn into it.
    private float FarLane(Spot last, float across) => _endBay ? 0 : -MathF.Sign(last.At.X) * across;

    // Where the computer car starts: on the apron in line with the first lane of its route, so that it sets off straight.
    private Vector3 ComputerStart(Spot last)
    {
        var x = _slalom ? _half - FinGap / 2 : _bridge || _endBay ? 1.2f : FarLane(last, _half - 2.1f);
        return new Vector3(MathF.Abs(x) < 1.2f ? 1.2f * (x < 0 ? -1 : 1) : x, 0, -2);
    }

    // Whether a point lies on the straight run a car takes into the spot, from a car's length out in front of its mouth.
    private static bool InEntry(Spot spot, Vector3 point)
    {
        var local = Vector3.Transform(point - spot.At, Rotations.Yaw(-spot.Yaw));
        return MathF.Abs(local.X) < 1.6f && local.Z > -7 && local.Z < 3;
    }

    private float Jitter(float amount) => (float)(_random.NextDouble() * 2 - 1) * amount;

    private static Vector3 Lift(Vector3 v) => v;

    private static string Quoted(string scene) => scene.Contains(' ') ? $"\"{scene}\"" : scene;

    private sealed record Bay(float Aisle, int Side, float Z, int Index, float Lean)
    {
        // A bay's heading points away from its aisle, so its mouth opens onto the aisle; a leaning bay turns towards the
        // way the car drives (up the first aisle, down the second).
        public Spot Spot(float half) =>
            new(new Vector3(Aisle + Side * (half + BayDepth / 2), 0, Z), Side * (Aisle == 0 ? 90 - Lean : 90 + Lean));
    }
}
