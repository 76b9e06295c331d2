namespace Corvanta.Puzzle;

/// <summary>Finds the fewest swipes that clear a level, breadth first over board states. A swiped car slides until it
/// stops next to what blocks it, or leaves the board when its lane is clear to the edge; a slide that would end on a
/// "granny" loses and is never taken. Obstacles, moving ones included, always block the cells they cover.</summary>
public static class LevelSolver
{
    private const sbyte Gone = sbyte.MinValue;
    private const int Free = -1, Blocker = -2, Losing = -3;

    /// <summary>The shortest solution, or null when there is none within the state limit.</summary>
    public static List<SolverMove>? Solve(Level level, int maxStates = 400_000)
    {
        var board = new Board(level);
        var start = new sbyte[level.movableObjects.Length];

        // Every car needs at least its own swipe, so an order in which each car leaves at its first swipe is shortest.
        if (board.Greedy(start) is { } direct) return direct;
        var seen = new Dictionary<string, (string? Parent, SolverMove Move)> { [Key(start)] = (null, default) };
        var queue = new Queue<sbyte[]>([start]);
        while (queue.TryDequeue(out var state))
        {
            if (state.All(offset => offset == Gone)) return Path(seen, Key(state));
            for (var car = 0; car < state.Length; car++)
            {
                if (state[car] == Gone) continue;
                foreach (var direction in (ReadOnlySpan<int>)[1, -1])
                {
                    if (board.Slide(state, car, direction) is not { } next) continue;
                    var key = Key(next);
                    if (seen.ContainsKey(key)) continue;
                    seen[key] = (Key(state), new SolverMove(car, direction));
                    if (seen.Count > maxStates) return null;
                    queue.Enqueue(next);
                }
            }
        }

        return null;
    }

    private static string Key(sbyte[] state) => string.Create(state.Length, state, static (chars, s) =>
    {
        for (var i = 0; i < s.Length; i++) chars[i] = (char)(s[i] + 200);
    });

    private static List<SolverMove> Path(Dictionary<string, (string? Parent, SolverMove Move)> seen, string end)
    {
        var moves = new List<SolverMove>();
        for (var key = end; seen[key].Parent is { } parent; key = parent) moves.Add(seen[key].Move);
        moves.Reverse();
        return moves;
    }

    private sealed class Board
    {
        private readonly int _width, _height;
        private readonly int[] _fixed;
        private readonly Int2[][] _cells;
        private readonly Int2[] _steps;

        public Board(Level level)
        {
            (_width, _height) = (level.size.x, level.size.y);
            _fixed = Enumerable.Repeat(Free, _width * _height).ToArray();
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

        public List<SolverMove>? Greedy(sbyte[] start)
        {
            var state = (sbyte[])start.Clone();
            var moves = new List<SolverMove>();
            while (moves.Count < state.Length)
            {
                var found = false;
                for (var car = 0; car < state.Length && !found; car++)
                {
                    if (state[car] == Gone) continue;
                    foreach (var direction in (ReadOnlySpan<int>)[1, -1])
                    {
                        if (Slide(state, car, direction) is not { } next || next[car] != Gone) continue;
                        (state, found) = (next, true);
                        moves.Add(new SolverMove(car, direction));
                        break;
                    }
                }

                if (!found) return null;
            }

            return moves;
        }

        public sbyte[]? Slide(sbyte[] state, int car, int direction)
        {
            var grid = (int[])_fixed.Clone();
            for (var other = 0; other < state.Length; other++)
            {
                if (other == car || state[other] == Gone) continue;
                foreach (var cell in At(other, state[other])) grid[cell.y * _width + cell.x] = other;
            }

            for (var distance = 1; ; distance++)
            {
                var outside = 0;
                var cells = At(car, state[car] + direction * distance).ToArray();
                foreach (var cell in cells)
                {
                    if (!Inside(cell))
                    {
                        outside++;
                        continue;
                    }

                    var what = grid[cell.y * _width + cell.x];
                    if (what == Losing) return null;
                    if (what != Free)
                    {
                        if (distance == 1) return null;
                        return With(state, car, (sbyte)(state[car] + direction * (distance - 1)));
                    }
                }

                if (outside == cells.Length) return With(state, car, Gone);
            }
        }

        private IEnumerable<Int2> At(int car, int offset)
        {
            var step = _steps[car];
            return _cells[car].Select(cell => new Int2(cell.x + step.x * offset, cell.y + step.y * offset));
        }

        private bool Inside(Int2 cell) => cell.x >= 0 && cell.y >= 0 && cell.x < _width && cell.y < _height;

        private static sbyte[] With(sbyte[] state, int car, sbyte offset)
        {
            var next = (sbyte[])state.Clone();
            next[car] = offset;
            return next;
        }
    }
}
