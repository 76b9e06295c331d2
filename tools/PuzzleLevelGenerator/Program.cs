using Corvanta.Puzzle;
using Corvanta.Tools.PuzzleLevelGenerator;

// Writes the puzzle's level database:
//     dotnet run --project tools/PuzzleLevelGenerator -c Release -- content/puzzle/levels.json
// The first level (the guided one) and the piece kinds are kept from the file; every other level is built again.
// With --measure first, the file is only measured.
var measureOnly = args is ["--measure", _];
if (args.Length != 1 && !measureOnly)
{
    Console.Error.WriteLine("usage: puzzle-level-generator [--measure] LEVELS.json");
    return 2;
}

var path = args[^1];
if (!measureOnly)
{
    var levels = Ladder.Build(LevelDatabaseFile.Load(path).Database, LevelFile.FirstLevel(path));
    LevelFile.Write(path, levels);
    Console.WriteLine($"{levels.Count} levels written to {path}");
}

Console.WriteLine("level  cars  free  rounds  slides  swipes  careless  limit");
var database = LevelDatabaseFile.Load(path).Database;
for (var index = 0; index < database.LevelsCount; index++)
{
    var figures = LevelSolver.Measure(database.levels[index], MoveTable.LimitOf(index) > 0 ? 51 : 0)!.Value;
    Console.WriteLine($"{index,5} {figures.Cars,5} {figures.FreeAtStart,5} {figures.Rounds,7} {figures.SlidesAside,7} {figures.Swipes,7} {figures.CarelessSwipes,9} {MoveTable.LimitOf(index),6}");
}

return 0;
