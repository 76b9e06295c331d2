/*
 * Compares the searches of one long-lived NavGrid with simple reference searches written out here.
 * LevelGrid starts a real level and lays a grid over the ground between the player and the
 * destination. PlainSearch then gives the expected cells for Way, and PlainPull reduces those
 * cells to the corners expected from FindPath. One grid answers all the pairs of a test, so state
 * left over from an earlier search shows up as a difference. The random seeds are fixed, which
 * makes a failing pair come back on the next run.
 */
using Corvanta.Cars;
using Corvanta.Platform.Navigation;
using Corvanta.Platform.Physics;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Navigation;

/// <summary>The walkable grid of a real level, searched many times over: the answers of the one grid kept for the run
/// are those of a plain search on fresh state.</summary>
public sealed class NavGridTests : LevelTest
{
    private const int Pairs = 40;

    private (NavGrid Grid, Aabb Box, float Floor) LevelGrid()
    {
        StartChallenge(1);
        FinishLoading();
        RunSeconds(0.2f);
        // Both positions are read only once the level has loaded and run briefly. The box reaches
        // 40 units beyond them on each axis, and the floor is the lower of the two heights.
        var (from, to) = (Manager.Player[0].Transform.Position, NavmeshPathDraw.destination!.Position);
        var box = new Aabb(Vector3.Min(from, to) - new Vector3(40), Vector3.Max(from, to) + new Vector3(40));
        var floor = MathF.Min(from.Y, to.Y);
        return (new NavGrid(box, floor, NavMeshService.Obstacles(Physics.World)), box, floor);
    }

    [Fact]
    public void The_kept_grid_finds_the_ways_of_a_plain_search()
    {
        var (grid, _, _) = LevelGrid();
        var random = new Random(19);
        // A cell's number is z * Width + x, so the remainder gives x and the quotient z. Blocked
        // cells are left out because the plain search does not check its start.
        var free = Enumerable.Range(0, grid.Width * grid.Depth).Where(cell => !grid.IsBlocked(cell % grid.Width, cell / grid.Width)).ToArray();
        Assert.True(free.Length < grid.Width * grid.Depth, "The level blocks some of the ground.");
        var (found, lengths) = (0, 0);
        for (var i = 0; i < Pairs; i++)
        {
            var (start, goal) = (free[random.Next(free.Length)], free[random.Next(free.Length)]);
            var expected = PlainSearch(grid, start, goal);
            Assert.Equal(expected, grid.Way(start, goal));
            if (expected.Count > 0) (found, lengths) = (found + 1, lengths + expected.Count);
        }

        // Guards against a pass that proves nothing: two empty ways are equal too, so more than 20
        // of the 40 pairs must be joined, by ways of over 20 cells on average.
        Assert.True(found > Pairs / 2 && lengths > found * 20, $"Most pairs are joined by long ways ({found} found, {lengths} cells).");
    }

    // The corners too, from points on and off the free ground: as a grid built for each search alone finds them, and
    // from free cells at the corners a plain pull of the plain search's way picks.
    [Fact]
    public void Its_corners_are_those_of_a_grid_searched_once_and_of_a_plain_pull()
    {
        var (grid, box, floor) = LevelGrid();
        var random = new Random(47);
        Vector3 Anywhere() => new(box.Min.X + random.NextSingle() * (box.Max.X - box.Min.X), floor, box.Min.Z + random.NextSingle() * (box.Max.Z - box.Min.Z));
        bool Free(int cell) => !grid.IsBlocked(cell % grid.Width, cell / grid.Width);
        var (ways, pulled) = (0, 0);
        for (var i = 0; i < Pairs; i++)
        {
            var (from, to) = (Anywhere(), Anywhere());
            var corners = grid.FindPath(from, to);
            Assert.Equal(new NavGrid(box, floor, NavMeshService.Obstacles(Physics.World)).FindPath(from, to), corners);
            // The path includes its two end points, so only a length above 2 means that it turns.
            if (corners.Length > 2) ways++;
            var (start, goal) = (grid.CellOf(from), grid.CellOf(to));
            // The plain versions work from cell to cell and have no rule for a point on blocked
            // ground, so such pairs are compared only with the fresh grid above.
            if (!Free(start) || !Free(goal) || start == goal) continue;
            // The end points are dropped because PlainPull returns only the corners between them.
            // For an unreachable goal the way is empty and no corners are expected.
            Assert.Equal(PlainPull(grid, PlainSearch(grid, start, goal)), corners.Skip(1).SkipLast(1).Select(grid.CellOf));
            pulled++;
        }

        Assert.True(ways > Pairs / 4 && pulled > Pairs / 4, $"Many of the ways turn corners ({ways}, {pulled} from free cells).");
    }

    // The furthest cell still in sight from each corner, the line looked at every quarter cell.
    private static List<int> PlainPull(NavGrid grid, List<int> way)
    {
        var w = grid.Width;
        bool InSight(int a, int b)
        {
            var (ax, az, bx, bz) = (a % w + 0.5f, a / w + 0.5f, b % w + 0.5f, b / w + 0.5f);
            var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(bx - ax), MathF.Abs(bz - az)) * 4);
            for (var i = 1; i < steps; i++)
            {
                var t = (float)i / steps;
                if (grid.IsBlocked((int)(ax + (bx - ax) * t), (int)(az + (bz - az) * t))) return false;
            }

            return true;
        }

        var corners = new List<int>();
        for (var anchor = 0; anchor < way.Count - 1;)
        {
            // The next cell of the way is taken without a sight test, so the anchor moves on by at
            // least one cell and the loop ends. The run stops at the first cell out of sight, even
            // if a later one could be seen again.
            var next = anchor + 1;
            while (next + 1 < way.Count && InSight(way[anchor], way[next + 1])) next++;
            // The goal is an end point and not a corner, so it is left out.
            if (next < way.Count - 1) corners.Add(way[next]);
            anchor = next;
        }

        return corners;
    }

    // A* over the eight neighbours with fresh scores, the way the grid's search is meant to go, ties included.
    private static List<int> PlainSearch(NavGrid grid, int start, int goal)
    {
        var (width, depth) = (grid.Width, grid.Depth);
        var cost = new float[width * depth];
        Array.Fill(cost, float.PositiveInfinity);
        var cameFrom = new int[width * depth];
        var open = new PriorityQueue<int, float>();
        float Estimate(int cell)
        {
            // The cost of the way on open ground, diagonals first: 5 cells by 2 gives 5 + 0.414 *
            // 2, about 5.83. It does not exceed the real cost, which keeps the found way a
            // shortest one.
            var (dx, dz) = (Math.Abs(cell % width - goal % width), Math.Abs(cell / width - goal / width));
            return Math.Max(dx, dz) + (MathF.Sqrt(2) - 1) * Math.Min(dx, dz);
        }

        cost[start] = 0;
        open.Enqueue(start, Estimate(start));
        while (open.TryDequeue(out var cell, out var priority))
        {
            if (cell == goal)
            {
                var way = new List<int> { goal };
                for (var at = goal; at != start;) way.Add(at = cameFrom[at]);
                way.Reverse();
                return way;
            }

            // A cell is queued again when a cheaper way to it turns up, and the old entry stays in
            // the queue. Such an entry has a priority above the cell's present score and is
            // skipped; the small margin allows for rounding.
            if (priority > cost[cell] + Estimate(cell) + 1e-3f) continue;
            var (x, z) = (cell % width, cell / width);
            // The order of these two loops decides the order in which equal cells are queued, and
            // so which of several equally short ways is returned.
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, nz) = (x + dx, z + dz);
                    if ((dx == 0 && dz == 0) || nx < 0 || nz < 0 || nx >= width || nz >= depth || grid.IsBlocked(nx, nz)) continue;
                    // A diagonal step needs both cells beside it free, so that a way does not cut
                    // across the corner of an obstacle.
                    if (dx != 0 && dz != 0 && (grid.IsBlocked(x + dx, z) || grid.IsBlocked(x, z + dz))) continue;
                    var next = nz * width + nx;
                    var step = cost[cell] + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    // On equal cost the earlier parent is kept, which is part of the tie rule that
                    // the grid has to match.
                    if (step >= cost[next]) continue;
                    (cost[next], cameFrom[next]) = (step, cell);
                    open.Enqueue(next, step + Estimate(next));
                }
            }
        }

        // The queue ran dry without meeting the goal, so the two cells are not joined.
        return [];
    }
}
