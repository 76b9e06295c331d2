using Corvanta.Puzzle;

namespace Corvanta.Tools.PuzzleLevelGenerator;

/// <summary>The 60 levels: for each place on the ladder some boards are built backwards with a fixed seed, measured by
/// the solver, and the one nearest the place's targets is kept. The targets grow along the ladder: more cars on larger
/// boards, deeper dependencies, more cars to slide aside first and a smaller share free at the start; a limited level
/// aims above its neighbours and must take careless play past its limit.</summary>
internal sealed class Ladder(LevelDatabase kinds)
{
    public const int Count = 60;
    private const int Candidates = 36;

    // Obstacle kinds of the file: cone, barrier, granny, chick, policeman, disco man.
    private const int Cone = 0, Barrier = 1, Granny = 2, Chick = 3, Policeman = 4, DiscoMan = 5;

    /// <summary>The first place with a car to slide aside.</summary>
    public const int FirstSlide = 8;

    /// <summary>The places whose hint card brings a kind: it stands there first.</summary>
    private static readonly Dictionary<int, int> Brings = new() { [4] = Cone, [6] = Chick, [12] = Policeman, [22] = DiscoMan };

    private readonly List<HashSet<string>> _placements = [];

    public static List<string> Build(LevelDatabase kinds, string firstLevel)
    {
        var ladder = new Ladder(kinds);
        var levels = new List<string> { firstLevel };

        // A limited level is built larger than its neighbours (see Targets) and keeps its own board: a neighbour's
        // could bring a granny, and careless play there must run out of moves instead.
        for (var index = 1; index < Count; index++) levels.Add(ladder.Level(index));
        return levels;
    }

    /// <summary>The place's targets: cars, rounds, slides aside; a limited level aims higher, on a larger board, so
    /// that its fewest moves come near its limit.</summary>
    public static (int Cars, int Rounds, int Slides, int Width, int Height) Targets(int index)
    {
        var t = index / (double)(Count - 1);
        var limited = MoveTable.LimitOf(index) > 0;
        var cars = index <= 3 ? 2 + index : (int)Math.Round(6 + 20 * Math.Pow(t, 0.8));

        // The first slide aside comes on a small board with fewer cars than the level before; from there one more lock
        // every dozen levels, so the middle third keeps growing in depth and not only in cars.
        if (index is FirstSlide or FirstSlide + 1) cars = index == FirstSlide ? 7 : 9;
        var slides = index < FirstSlide ? 0 : 1 + (index - FirstSlide) / 12;

        // A lock adds its four cars' rounds after the rest.
        var rounds = 1 + (int)Math.Round(3 * Math.Pow(t, 0.9)) + 4 * slides;
        var width = index == FirstSlide ? 5 : Math.Min(9, 5 + (int)Math.Round(4.5 * t));
        var height = index == FirstSlide ? 7 : Math.Min(14, 7 + (int)Math.Round(8 * t));
        return limited
            ? (cars + 8, rounds + 2, slides + 1, Math.Min(9, width + 1), Math.Min(14, height + 2))
            : (cars, rounds, slides, width, height);
    }

    /// <summary>The largest share of cars free at the start that a place aims for: half early on, a fifth at the end.</summary>
    public static double FreeShare(int index) => 0.5 - 0.3 * index / (double)(Count - 1);

    /// <summary>The share of a limited level's limit that its fewest moves aim for.</summary>
    public const double LimitShare = 0.25;

    /// <summary>The rounds the builder chains itself; the locks bring the rest.</summary>
    private static int Chained((int Cars, int Rounds, int Slides, int Width, int Height) target) => Math.Max(1, target.Rounds - 4 * target.Slides);

    /// <summary>The best board for the place; when none can be built, the depth asked for comes down a round at a
    /// time, then a lock fewer.</summary>
    private string Level(int index)
    {
        // The people that come back after their hint level must matter on the board; when no board of the place can
        // give them a part, the place goes without them.
        for (var target = Targets(index); target.Slides >= 0; target = target with { Slides = target.Slides - 1, Rounds = target.Rounds - 4 })
        {
            for (var relax = 0; relax < Chained(target); relax++)
            {
                foreach (var people in (ReadOnlySpan<bool>)[true, false])
                {
                    if (Level(index, target with { Rounds = target.Rounds - relax }, people) is { } line) return line;
                }
            }
        }

        throw new InvalidOperationException($"No board fitted level {index}.");
    }

    private string? Level(int index, (int Cars, int Rounds, int Slides, int Width, int Height) target, bool people)
    {
        var limit = MoveTable.LimitOf(index);
        (string Line, double Score, HashSet<string> Cells)? best = null;
        for (var (candidate, built) = (0, 0); built < Candidates && candidate < Candidates * 20; candidate++)
        {
            var random = new Random(index * 10_000 + candidate);
            if (Board(index, target, random, people) is not { } board) continue;
            built++;
            var pieces = Standing(index, board.Pieces);
            var level = ToLevel(target.Width, target.Height, pieces);
            if (LevelSolver.Measure(level) is not { } figures) continue;
            var placements = pieces.Select(p => $"{p.IsCar}{p.Kind}:{p.X},{p.Y},{p.Angle}").ToHashSet();
            if (_placements.Any(other => other.Intersect(placements).Count(p => p.StartsWith("True")) >= 4)) continue;
            var share = figures.FreeAtStart / (double)Math.Max(1, figures.Cars);
            var score = 2.0 * Math.Max(0, target.Rounds - figures.Rounds) + 0.5 * Math.Max(0, figures.Rounds - target.Rounds) + 3.0 * Math.Abs(figures.SlidesAside - target.Slides)
                + Math.Abs(figures.Cars - target.Cars) + 12 * Math.Max(0, share - FreeShare(index));
            if (limit > 0)
            {
                score += 40 * Math.Max(0, LimitShare - figures.Swipes / (double)limit);

                // Careless play has to be able to miss the limit; the figure is costly, so only for a fair candidate.
                if (best is { } sofar && score >= sofar.Score) continue;
                var careless = LevelSolver.Measure(level, 31, index)!.Value.CarelessSwipes;
                if (careless < limit) score += 20;
            }

            if (best is null || score < best.Value.Score)
            {
                best = (LevelFile.Line(target.Width, target.Height, pieces), score, placements);
            }
        }

        if (best is not { } chosen) return null;
        _placements.Add(chosen.Cells);
        Console.Error.WriteLine($"level {index}: score {chosen.Score:0.0}");
        return chosen.Line;
    }

    private BoardBuilder? Board(int index, (int Cars, int Rounds, int Slides, int Width, int Height) target, Random random, bool people)
    {
        var builder = new BoardBuilder(target.Width, target.Height, random);

        // The locks first, each costing the player one slide aside. A limited level has no granny: careless play there
        // must run out of moves, not into a pedestrian.
        var limited = MoveTable.LimitOf(index) > 0;
        int OfLength(int length) => Array.FindIndex(kinds.movableObjects, k => k.Size.y == length);
        for (var i = 0; i < target.Slides; i++) builder.AddLock(OfLength, 2000, !limited && index >= FirstSlide && random.Next(3) == 0);

        foreach (var kind in Obstacles(index, random, people))
        {
            var size = kinds.obstacles[kind].Size;
            if (!builder.AddObstacle(kind, size.x, size.y) && (kind is Chick or Policeman or DiscoMan || Brings.GetValueOrDefault(index, -1) == kind)) return null;
        }

        var t = index / (double)(Count - 1);
        int Kind()
        {
            var roll = random.NextDouble();
            return index < 2 ? 0 : roll < 0.08 + 0.17 * t && index >= 9 ? 2 : roll < 0.35 + 0.1 * t ? 1 : 0;
        }

        // The last round first: its cars only need a way out; each round before shuts every way out of the one after.
        var blocked = new List<Piece>();
        var chained = Chained(target);
        for (var round = chained; round >= 1; round--)
        {
            var left = target.Cars - builder.CarCount - (round - 1);
            if (left <= 0) return null;
            var deepest = round == chained ? Math.Max(1, target.Cars / (chained + 2)) : 1;
            var cars = builder.AddRound(blocked, deepest, round == 1 ? left : Math.Max(1, left - (round - 1)), Kind, k => kinds.movableObjects[k].Size.y, 80, round > 1);
            if (cars is null) return null;

            blocked = cars;
        }

        // Fill up with cars free at the start, then slide some cars back into the way of others.
        for (var k = Kind(); builder.CarCount < target.Cars && builder.AddCar(k, kinds.movableObjects[k].Size.y, 60); k = Kind()) { }
        if (builder.CarCount < target.Cars - 2) return null;
        return Pruned(builder, target, index, people);
    }

    /// <summary>A place where a one-cell person comes back and no board gave it a part of its own takes it in the
    /// first cone's cell: it blocks that cell as the cone did, so the solution stays the same and the person is seen
    /// again after its hint level.</summary>
    private static List<Piece> Standing(int index, IEnumerable<Piece> pieces)
    {
        var all = pieces.ToList();
        foreach (var person in PeopleBack(index).Where(kind => kind is Chick or DiscoMan))
        {
            if (all.Any(p => !p.IsCar && p.Kind == person)) continue;
            var cone = all.FindIndex(p => !p.IsCar && p.Kind == Cone);
            if (cone >= 0) all[cone] = all[cone] with { Kind = person };
        }

        return all;
    }

    /// <summary>The people that come back at a place after their own hint level.</summary>
    private static IEnumerable<int> PeopleBack(int index)
    {
        if (index > 6 && index % 4 == 1) yield return Chick;
        if (index > 12 && index % 5 == 3) yield return Policeman;
        if (index > 22 && index % 5 == 0) yield return DiscoMan;
    }

    /// <summary>Drops the plain obstacles that do not change the solution's figures; the level's new kinds stay only
    /// when they do.</summary>
    private BoardBuilder? Pruned(BoardBuilder builder, (int Cars, int Rounds, int Slides, int Width, int Height) target, int index, bool people)
    {
        var brought = Brings.GetValueOrDefault(index, -1);
        var full = LevelSolver.Measure(ToLevel(target.Width, target.Height, builder.Pieces));
        if (full is null) return null;
        foreach (var obstacle in builder.Pieces.Where(p => !p.IsCar).ToList())
        {
            builder.RemoveObstacle(obstacle);
            var without = LevelSolver.Measure(ToLevel(target.Width, target.Height, builder.Pieces));
            if (without is { } figures && (figures.Swipes, figures.Rounds, figures.FreeAtStart) == (full.Value.Swipes, full.Value.Rounds, full.Value.FreeAtStart))
            {
                if (obstacle.Kind == brought || people && obstacle.Kind is Chick or Policeman or DiscoMan) return null;
                continue;
            }

            builder.Restore(obstacle);
        }

        return builder;
    }

    /// <summary>The obstacles of a place: a few cones and barriers growing along the ladder from the cones' level on,
    /// the level's new kind, grannies on some later free levels, and the people back every few levels after their
    /// own.</summary>
    private static List<int> Obstacles(int index, Random random, bool people)
    {
        var list = new List<int>();
        if (index < 4) return list;
        var t = index / (double)(Count - 1);
        for (var i = 0; i < (int)Math.Round(1 + 3 * t) + random.Next(2); i++) list.Add(index > 4 && random.Next(3) == 0 ? Barrier : Cone);
        if (Brings.TryGetValue(index, out var brought) && brought != Cone) list.Add(brought);
        if (index >= FirstSlide && index % 3 == 2 && MoveTable.LimitOf(index) == 0) list.Add(Granny);
        if (people) list.AddRange(PeopleBack(index));
        return list;
    }

    private Level ToLevel(int width, int height, IEnumerable<Piece> pieces)
    {
        var all = pieces.ToList();
        return new Level
        {
            size = new Int2(width, height),
            obstacles = [.. all.Where(p => !p.IsCar).Select(p => new ObstacleData { element = kinds.obstacles[p.Kind], position = new Int2(p.X, p.Y), angle = p.Angle })],
            movableObjects = [.. all.Where(p => p.IsCar).Select(p => new MovableObjectData { element = kinds.movableObjects[p.Kind], position = new Int2(p.X, p.Y), angle = p.Angle })],
        };
    }
}
