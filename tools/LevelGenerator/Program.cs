/*
 * Builds a parking lot for each scene that is neither a stage nor hand-made, saves it, and gathers
 * its start lines and candidate computer routes. RouteChooser then test-drives the candidates
 * against the saved level files, so all lots must be on disk before it runs. The start-point table
 * is written last, once one route per multiplayer level is settled.
 */
using Corvanta.Levels;
using Corvanta.Tools.LevelGenerator;

// Writes the generated parking levels and the start-point table into a level folder:
//     dotnet run --project tools/LevelGenerator -- content/levels
// The hand-made scenes are left as they are; their start points are kept from HandMadeSpawns below.
string[] handMade = ["Level1", "Level2", "Level3", "Level4Reverse", "Level17Bonus", "Level2S21"];
// Used twice: parsed along with the generated lines for the test drives, and copied verbatim into
// the table.
const string HandMadeSpawns = """
    parking 1 0,0,0 0
    parking 2 0,0,0 0
    parking 3 0,0,-4 0
    parking 4 0,0,-4 0
    parking 5 0,0,0 0
    parking 6 0,0,0 0
    parking 8 0,0,14 180
    parking 10 0,0,0 0
    parking 21 0,0,0 0

    multiplayer 1 -3,0,0 0
    computer 1 3,0,0 0
    route 1 3,0,10 0,0,18 0,0,22
    multiplayer 2 -3,0,0 0
    computer 2 0,0,-7 0
    route 2 0,0,10 0,0,27.5
    multiplayer 3 -3,0,0 0
    computer 3 3,0,0 0
    route 3 3,0,10 0,0,18 0,0,22
    multiplayer 4 -3,0,0 0
    computer 4 0,0,-7 0
    route 4 0,0,10 0,0,27.5
    multiplayer 5 -1.3,0,0 0
    computer 5 1.35,0,-3 0
    route 5 1.4,0,10 1.4,0,20 10,0,23.5
    multiplayer 6 -1.3,0,0 0
    computer 6 1.35,0,-3 0
    route 6 1.4,0,10 1.4,0,20 10,0,23.5

    drag 1 -4,0,0 0
    """;

var folder = args.Length == 1 ? args[0] : throw new ArgumentException("usage: level-generator LEVEL_FOLDER");
var stages = LevelTables.StageScenes.ToHashSet();
var scenes = LevelTables.SceneNames.Where(scene => !stages.Contains(scene) && !handMade.Contains(scene)).ToList();
var spawns = new List<string>();
var candidates = new Dictionary<int, List<string>>();
// The seed comes from the position in the filtered list, so the third scene gets 1002; inserting
// or removing a scene reseeds those after it.
foreach (var (scene, i) in scenes.Select((scene, i) => (scene, i)))
{
    var lot = new ParkingLot(SceneNeeds.Of(scene), seed: 1000 + i);
    File.WriteAllText(Path.Combine(folder, scene + ".level"), lot.Write());
    spawns.AddRange(lot.SpawnLines);
    // Each list needs at least one route, because the chooser falls back to the first when none
    // parks.
    foreach (var (level, routes) in lot.RouteCandidates) candidates[level] = routes;
}

var header = """
    # Start points of the gameplay scene: MODE LEVEL x,y,z YAW (degrees about the vertical; 0 faces +z).
    # Modes: parking (challenge and steering levels), multiplayer (the player's car), computer (the computer car),
    # drag (stage number). "route LEVEL x,y,z x,y,z ..." is the computer car's path in a multiplayer level.
    # A level not listed here starts at the origin facing +z (the computer car 4 m to the right, a drag stage's car on
    # the left lane, x = -4). Written by tools/LevelGenerator; the hand-made levels' lines come first.

    """;
spawns.AddRange(RouteChooser.Choose(folder, HandMadeSpawns + "\n" + string.Join('\n', spawns), candidates));
// Parking lines come first, then the rest by level number, so parking 30 precedes route 7. The
// sort is stable, which leaves a level's route, appended last, after its other non-parking lines.
var ordered = spawns.OrderBy(line => line.Split(' ')[0] switch { "parking" => 0, _ => 1 })
    .ThenBy(line => int.Parse(line.Split(' ')[1]));
File.WriteAllText(Path.Combine(folder, "spawns.txt"),
    header + HandMadeSpawns + "\n\n# Generated levels\n" + string.Join('\n', ordered) + "\n");
Console.WriteLine($"{scenes.Count} level(s) written to {folder}");
