namespace Corvanta.Puzzle;

/// <summary>A level's board for the solver: what lies where, and how a swipe moves a car. A state holds each car's
/// offset along its axis from its start cell, or <see cref="Gone"/>.</summary>
internal sealed class SolverBoard
{
    public const sbyte Gone = sbyte.MinValue;
    private const int Free = -1, Blocker = -2, Losing = -3;

    private readonly int _width, _height;
    private readonly int[] _fixed;
    private readonly Int2[][] _cells;
    private readonly Int2[] _steps;
    private readonly int[] _grid;

    public SolverBoard(Level level)
    {
        (_width, _height) = (level.size.x, level.size.y);
        _fixed = Enumerable.Repeat(Free, _width * _height).ToArray();
        _grid = new int[_fixed.Length];
        foreach (var obstacle in level.obstacles)
        {
            var mark = obstacle.element.name == Obstacle.Granny ? Losing : Blocker;
            foreach (var cell in BoardGeometry.Cells(obstacle.element.Size, obstacle.position, obstacle.angle, _height))
            {
                if (Inside(cell)) _fixed[cell.y * _width + cell.x] = mark;
            }
        }

        var cars = level.movableObjects;
        _cells = [.. cars.Select(car => BoardGeometry.Cells(car.element.Size, car.position, car.angle, _height).ToArray())];

        // One step towards +x is a column to the right; one towards +z is a row nearer the far edge.
        _steps = [.. cars.Select(car => BoardGeometry.SlidesAlongX(car.angle) ? new Int2(1, 0) : new Int2(0, -1))];
    }

    public int Count => _cells.Length;

    public sbyte[] Start => new sbyte[_cells.Length];

    /// <summary>Breadth first over the states left after every free car has left, one slide aside per step.</summary>
    public List<SolverMove>? Solve(int maxStates) => SolveFrom(Start, maxStates);

    public List<SolverMove>? SolveFrom(sbyte[] from, int maxStates)
    {
        var startMoves = new List<SolverMove>();
        var start = Closure(from, startMoves);
        if (AllGone(start)) return startMoves;
        var seen = new Dictionary<string, (string? Parent, List<SolverMove> Moves)> { [Key(start)] = (null, startMoves) };
        var queue = new Queue<sbyte[]>([start]);
        while (queue.TryDequeue(out var state))
        {
            var key = Key(state);
            for (var car = 0; car < state.Length; car++)
            {
                if (state[car] == Gone) continue;
                foreach (var direction in (ReadOnlySpan<int>)[1, -1])
                {
                    if (Slide(state, car, direction) is not { } slid) continue;
                    var moves = new List<SolverMove> { new(car, direction) };
                    var next = Closure(slid, moves);
                    var nextKey = Key(next);
                    if (seen.ContainsKey(nextKey)) continue;
                    seen[nextKey] = (key, moves);
                    if (AllGone(next)) return Path(seen, nextKey);
                    if (seen.Count > maxStates) return null;
                    queue.Enqueue(next);
                }
            }
        }

        return null;
    }

    /// <summary>Rounds of taking off every free car, and the cars free at the start; a round with none free plays the
    /// solution's slides up to its next car off.</summary>
    public (int Rounds, int FreeAtStart) Rounds(List<SolverMove> solution)
    {
        var state = Start;
        var (rounds, freeAtStart, played) = (0, -1, 0);
        while (!AllGone(state))
        {
            var free = Enumerable.Range(0, state.Length).Where(car => state[car] != Gone && Leaves(state, car)).ToList();
            if (freeAtStart < 0) freeAtStart = free.Count;
            if (free.Count == 0)
            {
                // Play the solution's slides aside (the closure means they come before its next car off).
                while (played < solution.Count && Slide(state, solution[played].car, solution[played].direction) is { } next && next[solution[played].car] != Gone)
                {
                    state = next;
                    played++;
                }

                if (Enumerable.Range(0, state.Length).All(car => state[car] == Gone || !Leaves(state, car))) break;
                continue;
            }

            foreach (var car in free) state[car] = Gone;
            rounds++;

            // Keep the solution's place: its leading car-off moves for the cars just taken are done.
            while (played < solution.Count && state[solution[played].car] == Gone) played++;
        }

        return (rounds, Math.Max(0, freeAtStart));
    }

    /// <summary>The median swipes of careless play over some seeded runs.</summary>
    public int CarelessMedian(int runs, int seed)
    {
        var random = new Random(seed);
        var counts = new List<int>();
        for (var run = 0; run < runs; run++)
        {
            var state = Start;
            var swipes = 0;
            while (!AllGone(state) && swipes < LevelFigures.CarelessCap)
            {
                var left = Enumerable.Range(0, state.Length).Where(car => state[car] != Gone).ToList();
                var car = left[random.Next(left.Count)];
                var direction = random.Next(2) == 0 ? 1 : -1;
                swipes++;
                if (SlideOrLose(state, car, direction, out var lost) is { } next) state = next;
                if (lost) swipes = LevelFigures.CarelessCap;
            }

            counts.Add(Math.Min(swipes, LevelFigures.CarelessCap));
        }

        counts.Sort();
        return counts[counts.Count / 2];
    }

    /// <summary>Takes off every car that can leave, again and again, recording the moves.</summary>
    public sbyte[] Closure(sbyte[] state, List<SolverMove> moves)
    {
        for (var changed = true; changed;)
        {
            changed = false;
            for (var car = 0; car < state.Length; car++)
            {
                if (state[car] == Gone) continue;
                foreach (var direction in (ReadOnlySpan<int>)[1, -1])
                {
                    if (Slide(state, car, direction) is not { } next || next[car] != Gone) continue;
                    (state, changed) = (next, true);
                    moves.Add(new SolverMove(car, direction));
                    break;
                }
            }
        }

        return state;
    }

    /// <summary>Whether the car can leave now, either way.</summary>
    public bool Leaves(sbyte[] state, int car) =>
        Slide(state, car, 1) is { } right && right[car] == Gone || Slide(state, car, -1) is { } left && left[car] == Gone;

    /// <summary>The state after a swipe that moves the car, or null when it cannot move or would hit a granny.</summary>
    public sbyte[]? Slide(sbyte[] state, int car, int direction) => SlideOrLose(state, car, direction, out var lost) is { } next && !lost ? next : null;

    private sbyte[]? SlideOrLose(sbyte[] state, int car, int direction, out bool lost)
    {
        lost = false;
        Array.Copy(_fixed, _grid, _grid.Length);
        for (var other = 0; other < state.Length; other++)
        {
            if (other == car || state[other] == Gone) continue;
            foreach (var cell in _cells[other]) _grid[Index(cell, other, state[other])] = other;
        }

        var step = _steps[car];
        for (var distance = 1; ; distance++)
        {
            var outside = 0;
            var offset = state[car] + direction * distance;
            foreach (var start in _cells[car])
            {
                var cell = new Int2(start.x + step.x * offset, start.y + step.y * offset);
                if (!Inside(cell))
                {
                    outside++;
                    continue;
                }

                var what = _grid[cell.y * _width + cell.x];
                if (what == Losing)
                {
                    lost = true;
                    return null;
                }

                if (what != Free) return distance == 1 ? null : With(state, car, (sbyte)(state[car] + direction * (distance - 1)));
            }

            if (outside == _cells[car].Length) return With(state, car, Gone);
        }
    }

    private int Index(Int2 start, int car, int offset)
    {
        var step = _steps[car];
        return (start.y + step.y * offset) * _width + start.x + step.x * offset;
    }

    private bool Inside(Int2 cell) => cell.x >= 0 && cell.y >= 0 && cell.x < _width && cell.y < _height;

    private static bool AllGone(sbyte[] state) => Array.TrueForAll(state, offset => offset == Gone);

    private static sbyte[] With(sbyte[] state, int car, sbyte offset)
    {
        var next = (sbyte[])state.Clone();
        next[car] = offset;
        return next;
    }

    private static string Key(sbyte[] state) => string.Create(state.Length, state, static (chars, s) =>
    {
        for (var i = 0; i < s.Length; i++) chars[i] = (char)(s[i] + 200);
    });

    private static List<SolverMove> Path(Dictionary<string, (string? Parent, List<SolverMove> Moves)> seen, string end)
    {
        var parts = new List<List<SolverMove>>();
        for (var key = end; key is not null; key = seen[key].Parent) parts.Add(seen[key].Moves);
        parts.Reverse();
        return [.. parts.SelectMany(part => part)];
    }
}
