namespace Corvanta.Puzzle;

/// <summary>Solves levels and measures how hard they are. A swiped car slides until it stops next to what blocks it,
/// or leaves the board when its lane is clear to the edge; a slide that would end on a "granny" loses and is never
/// taken. Obstacles, moving ones included, always block the cells they cover. Every car that can leave is taken off
/// at once (a car leaving only ever clears lanes), so the search runs over the slides alone and finds the solution
/// with the fewest cars slid aside.</summary>
public static class LevelSolver
{
    /// <summary>A solution with the fewest slides aside, or null when there is none within the state limit.</summary>
    public static List<SolverMove>? Solve(Level level, int maxStates = 200_000) => new SolverBoard(level).Solve(maxStates);

    /// <summary>The figures of a level (see <see cref="LevelFigures"/>), or null when it cannot be cleared.</summary>
    public static LevelFigures? Measure(Level level, int carelessRuns = 0, int seed = 1)
    {
        var board = new SolverBoard(level);
        var solution = board.Solve(200_000);
        if (solution is null) return null;
        var cars = level.movableObjects.Length;
        var (rounds, free) = board.Rounds(solution);
        var careless = carelessRuns > 0 ? board.CarelessMedian(carelessRuns, seed) : 0;
        return new LevelFigures(cars, free, rounds, solution.Count - cars, solution.Count, careless);
    }
}
