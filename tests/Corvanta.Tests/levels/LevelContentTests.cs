/*
 * Checks the level scenes named by the challenge and multiplayer tables from their files, without
 * playing them. LevelScenes.Check reads each file and returns its problems and its parsed
 * document. The problems must be empty, while the document is turned into a sorted layout text to
 * find twins, or into an obstacle count and a free width to compare the start of the challenge
 * table with its end.
 */
using Corvanta.Levels;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

public sealed class LevelContentTests
{
    /// <summary>
    /// Several rows may load one scene. Distinct keeps each name once, which ToDictionary below
    /// needs, as it throws on a repeated key.
    /// </summary>
    private static readonly string[] ParkingScenes =
        [.. LevelTables.Challenge.Concat(LevelTables.Multiplayer).Select(row => row.Scene).Distinct()];

    [Fact]
    public void Every_parking_scene_of_the_tables_ships_and_is_playable_from_each_of_its_rows()
    {
        // Asserted before the check, so that an absent file is reported by its scene name.
        var missing = ParkingScenes.Where(scene => !File.Exists(LevelScenes.PathOf(scene))).ToList();
        Assert.Empty(missing);

        // The check covers every row that loads the scene: its start point, the way to each spot and through its mouth.
        var problems = ParkingScenes.SelectMany(scene => LevelScenes.Check(LevelScenes.PathOf(scene)).Problems).Select(p => p.ToString());
        Assert.Empty(problems);
    }

    [Fact]
    public void No_two_parking_scenes_share_a_layout()
    {
        var layouts = ParkingScenes.ToDictionary(scene => scene, scene => Layout(LevelScenes.Check(LevelScenes.PathOf(scene)).Document));
        var same = layouts.GroupBy(each => each.Value).Where(group => group.Count() > 1).Select(group => string.Join(" = ", group.Select(each => each.Key)));
        Assert.Empty(same);
    }

    [Fact]
    public void Spots_get_tighter_and_obstacles_more_numerous_up_the_ladder()
    {
        // Rows 1 to 30 stand against row 61 onwards; the rows between are left out. With 10 early
        // obstacles per level, the late mean must exceed 13.
        var (early, late) = (Measure(LevelTables.Challenge.Take(30)), Measure(LevelTables.Challenge.Skip(60)));
        Assert.True(late.Obstacles > early.Obstacles * 1.3, $"obstacles per level {early.Obstacles:0.#} then {late.Obstacles:0.#}");
        Assert.True(late.Room < early.Room, $"room beside a spot {early.Room:0.##} m then {late.Room:0.##} m");
    }

    // Where the spots and the solid objects stand, rounded to the decimetre.
    private static string Layout(LevelDocument document) => string.Join(";", LevelReach.Placed(document, includeHidden: true)
        .Where(each => each.Node.Kind == LevelVocabulary.Marker || each.Node.Collider == LevelCollider.Solid)
        .Select(each => $"{each.Node.Kind.Word}{Vector3.Round(each.World.Translation * 10)}")
        .Order());

    // The solid objects per level, and the mean free room a car has beside its last spot before it meets a solid one.
    private static (double Obstacles, double Room) Measure(IEnumerable<ParkingRow> rows)
    {
        var measured = rows.Select(row => LevelScenes.Check(LevelScenes.PathOf(row.Scene)).Document).Select(document =>
        {
            var placed = LevelReach.Placed(document, includeHidden: true).ToList();
            var solids = placed.Where(each => each.Node.Collider == LevelCollider.Solid && each.Node.Kind.Word != "ground").ToList();
            var last = placed.Last(each => each.Node.Kind == LevelVocabulary.Marker).World;
            var reach = new LevelReach(document);
            // The third matrix row is the spot's forward axis: M31 = 1 and M33 = 0 give 90
            // degrees.
            var yaw = MathF.Atan2(last.M31, last.M33) * 180 / MathF.PI;
            // Grows in steps of 5 cm until something is hit. The 3 m limit ends the loop at an
            // open spot, and a hit at once leaves 0.
            var room = 0f;
            while (room < 3 && reach.FootprintHits(last.Translation, yaw, room) is null) room += 0.05f;
            return (Count: solids.Count, Room: room);
        }).ToList();
        return (measured.Average(each => each.Count), measured.Average(each => each.Room));
    }
}
