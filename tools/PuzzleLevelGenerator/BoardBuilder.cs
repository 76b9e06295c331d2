namespace Corvanta.Tools.PuzzleLevelGenerator;

/// <summary>Builds one board backwards from its solved state: it starts empty (every car gone) and puts back locks
/// (cars that shut each other in until one is slid aside) and then cars that could have left from where they stand,
/// each where it blocks the most cars that could leave before, which makes the cars depend on each other. The solver
/// has the last word on whether the board can be cleared.</summary>
internal sealed class BoardBuilder(int width, int height, Random random)
{
    public const int Granny = 2;

    private const int Empty = -1, Solid = -2, Losing = -3;
    private readonly List<Piece> _obstacles = [];
    private readonly List<Piece> _cars = [];

    public IEnumerable<Piece> Pieces => _obstacles.Concat(_cars);

    public int CarCount => _cars.Count;

    /// <summary>Puts an obstacle of the kind on free cells at random; false when none fitted.</summary>
    public bool AddObstacle(int kind, int across, int along)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var sideways = random.Next(2) == 0;
            var (w, h) = sideways ? (along, across) : (across, along);
            var (x, y) = (random.Next(0, width - w + 1), random.Next(0, height - h + 1));
            var cells = (from dx in Enumerable.Range(0, w) from dy in Enumerable.Range(0, h) select (x + dx, y + dy)).ToArray();

            // Off the outer ring, so no car's way out is shut for good by a single piece at the edge.
            if (cells.Any(c => c.Item1 == 0 || c.Item2 == 0 || c.Item1 == width - 1 || c.Item2 == height - 1)) continue;
            if (!cells.All(c => At(c) == Empty)) continue;
            var (angle, cx, cy) = sideways ? (270, x, y + across - 1) : (0, x, y);
            _obstacles.Add(new Piece(kind, false, cx, cy, angle, cells));
            return true;
        }

        return false;
    }

    public void RemoveObstacle(Piece obstacle) => _obstacles.Remove(obstacle);

    public void Restore(Piece obstacle) => _obstacles.Add(obstacle);

    /// <summary>Puts back a car of the length, the best of some random places by the cars it newly blocks.</summary>
    public bool AddCar(int kind, int length, int tries)
    {
        Piece? best = null;
        var bestScore = int.MinValue;
        var before = _cars.Select(WaysOut).ToArray();
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var across = random.Next(2) == 0;
            var (w, h) = across ? (length, 1) : (1, length);
            if (w > width || h > height) continue;
            var candidate = Piece.Lying(kind, true, random.Next(0, width - w + 1), random.Next(0, height - h + 1), length, across, random.Next(2) == 0);
            if (!candidate.Cells.All(c => At(c) == Empty)) continue;
            _cars.Add(candidate);
            if (CanLeave(candidate))
            {
                // Shutting a car's last way out makes a dependency; shutting one of two prepares one.
                var score = 0;
                for (var i = 0; i < before.Length; i++)
                {
                    var after = WaysOut(_cars[i]);
                    if (before[i] > 0 && after == 0) score += 6;
                    else if (after < before[i]) score += 2;
                }

                score += random.Next(2);
                if (score > bestScore) (best, bestScore) = (candidate, score);
            }

            _cars.RemoveAt(_cars.Count - 1);
        }

        if (best is null) return false;
        _cars.Add(best);
        return true;
    }

    /// <summary>Puts back the cars of one round, the round before the cars of <paramref name="blocked"/>: each goes
    /// where it shuts the most open lane ends of those cars while itself and the round's other cars can still leave,
    /// until none of them can leave. The cars put back, or null when the round could not be closed.</summary>
    public List<Piece>? AddRound(IReadOnlyList<Piece> blocked, int minCars, int maxCars, Func<int> kind, Func<int, int> length, int tries, bool blockable)
    {
        var round = new List<Piece>();
        var pass = 0;
        while (blocked.Any(CanLeave) || round.Count < minCars)
        {
            if (round.Count >= maxCars) return null;
            Piece? best = null;
            var bestScore = 0;
            var before = blocked.Select(WaysOut).ToArray();
            for (var attempt = 0; attempt < tries; attempt++)
            {
                var k = kind();
                var across = random.Next(2) == 0;
                var size = length(k);
                var (w, h) = across ? (size, 1) : (1, size);
                if (w > width || h > height) continue;
                var candidate = Piece.Lying(k, true, random.Next(0, width - w + 1), random.Next(0, height - h + 1), size, across, random.Next(2) == 0);
                if (!candidate.Cells.All(c => At(c) == Empty)) continue;

                // A car of a later round needs room at both ends of its lane for the cars that shut it in.
                if (blockable && !Roomy(candidate)) continue;
                _cars.Add(candidate);

                // A car with one end already shut needs one car more to be shut in, so the rounds chain up.
                if (CanLeave(candidate) && round.All(CanLeave) && (!blockable || pass > 0 || WaysOut(candidate) == 1))
                {
                    var score = blocked.Select((car, i) => before[i] - WaysOut(car)).Sum() * 4 + (blocked.Count == 0 ? 1 : 0);
                    score = score > 0 ? score + random.Next(2) : 0;
                    if (score > bestScore) (best, bestScore) = (candidate, score);
                }

                _cars.RemoveAt(_cars.Count - 1);
            }

            if (best is null && pass++ == 0) continue;
            if (best is null) return round.Count > 0 && !blocked.Any(CanLeave) ? round : null;
            pass = 0;
            _cars.Add(best);
            round.Add(best);
        }

        return round;
    }

    private bool Roomy(Piece car)
    {
        var (dx, dy) = car.Step;
        var (first, last) = (car.Cells[0], car.Cells[^1]);
        return Inside((first.X - dx, first.Y - dy)) && Inside((last.X + dx, last.Y + dy));
    }

    /// <summary>Puts a lock on free cells at a random place and turning: four cars that shut each other in, so the
    /// one car with room in its lane has to be slid aside before any of them can leave. In its own frame (u across,
    /// v down) car Y stands in column 0 on rows 1..ly over a stop (a cone, or a granny that loses the level if Y is
    /// swiped into it); car X lies on row 0 over Y's way out, with a free gap and a cone on its left and car Z on its
    /// right; Z stands on a cone and on car A, which lies between Y and a cone. X slides left, then Y, A, Z and X
    /// leave in that order. False when it fitted nowhere.</summary>
    public bool AddLock(Func<int, int> kindOfLength, int tries, bool granny)
    {
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var ly = random.Next(2, 4);
            var lx = random.Next(2, 4);
            var lz = random.Next(2, ly + 1);
            var gap = lx;
            var (transpose, flipU, flipV) = (random.Next(2) == 0, random.Next(2) == 0, random.Next(2) == 0);
            var (ox, oy) = (random.Next(width), random.Next(height));
            (int X, int Y) At0(int u, int v)
            {
                var (a, b) = (flipU ? -u : u, flipV ? -v : v);
                var (x, y) = transpose ? (b, a) : (a, b);
                return (x + ox, y + oy);
            }

            (int X, int Y)[] Line(int u, int v, int du, int dv, int length) => [.. Enumerable.Range(0, length).Select(i => At0(u + du * i, v + dv * i))];
            var cars = new[] { Line(0, 1, 0, 1, ly), Line(0, 0, 1, 0, lx), Line(lx, 0, 0, 1, lz), Line(1, lz, 1, 0, lx) };
            var stops = new[] { granny ? Line(0, ly + 1, 0, 1, 2) : Line(0, ly + 1, 0, 1, 1), Line(-gap - 1, 0, 1, 0, 1), Line(lx, -1, 0, 1, 1), Line(lx + 1, lz, 1, 0, 1) };
            var gapCells = Line(-gap, 0, 1, 0, gap);
            var all = cars.Concat(stops).Append(gapCells).SelectMany(c => c).ToList();
            if (!all.All(c => Inside(c) && At(c) == Empty) || all.Distinct().Count() != all.Count) continue;

            foreach (var cells in cars)
            {
                var across = cells[0].Y == cells[^1].Y;
                var (x, y) = (cells.Min(c => c.X), cells.Min(c => c.Y));
                _cars.Add(Piece.Lying(kindOfLength(cells.Length), true, x, y, cells.Length, across, random.Next(2) == 0));
            }

            for (var i = 0; i < stops.Length; i++)
            {
                var cells = stops[i];
                var (x, y) = (cells.Min(c => c.X), cells.Min(c => c.Y));
                var across = cells.Length > 1 && cells[0].Y == cells[^1].Y;
                _obstacles.Add(new Piece(i == 0 && granny ? Granny : 0, false, x, y, across ? 270 : 0, [.. cells.OrderBy(c => c.X).ThenBy(c => c.Y)]));
            }

            return true;
        }

        return false;
    }

    /// <summary>Whether the car's lane is clear to an edge either way (a granny in it would lose the level).</summary>
    public bool CanLeave(Piece car) => WaysOut(car) > 0;

    /// <summary>How many ends of the car's lane are clear to the edge: 0, 1 or 2.</summary>
    public int WaysOut(Piece car)
    {
        var ways = 0;
        var (dx, dy) = car.Step;
        foreach (var direction in (ReadOnlySpan<int>)[1, -1])
        {
            var lead = direction > 0 ? car.Cells[^1] : car.Cells[0];
            var cell = (X: lead.X + dx * direction, Y: lead.Y + dy * direction);
            var clear = true;
            for (; Inside(cell); cell = (cell.X + dx * direction, cell.Y + dy * direction))
            {
                if (At(cell) != Empty)
                {
                    clear = false;
                    break;
                }
            }

            if (clear) ways++;
        }

        return ways;
    }

    private bool Inside((int X, int Y) cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < width && cell.Y < height;

    private int At((int X, int Y) cell)
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.Cells.Contains(cell)) return obstacle.Kind == Granny ? Losing : Solid;
        }

        for (var i = 0; i < _cars.Count; i++)
        {
            if (_cars[i].Cells.Contains(cell)) return i;
        }

        return Empty;
    }
}
