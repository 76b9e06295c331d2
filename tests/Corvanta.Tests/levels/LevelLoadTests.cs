/*
 * Starts each challenge level in turn and checks that the scene named in its table row is loaded,
 * that a spot shows and that the car stands on its start point. Levels count from 1 and the tables
 * from 0, hence the level - 1 in both lookups.
 */
using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Scenes;

namespace Corvanta.Tests.Levels;

public sealed class LevelLoadTests : LevelTest
{
    [Fact]
    public void Every_challenge_level_loads_its_scene_with_its_spots_and_the_car_on_its_start_point()
    {
        var spawns = SpawnTable.Load();
        for (var level = 1; level <= LevelTables.Challenge.Count; level++)
        {
            var row = LevelTables.Challenge[level - 1];
            StartChallenge(level);
            FinishLoading();

            Assert.Contains(SceneManager.LoadedScenes, scene => scene.Name == row.Scene);
            Assert.DoesNotContain(LogLines, line => line.Contains("has no file yet"));
            var shown = GameObject.FindComponents<Corvanta.Platform.Physics.BoxCollider>()
                .Count(collider => MarkerNames.IsMarker(collider.GameObject.Name));
            Assert.True(shown >= 1, $"level {level} ({row.Scene}) shows no spot at its start");
            var start = spawns.Parking[level - 1].Position;
            var car = Manager.Player[Manager.p].Transform.Position;
            // Height is left out of the comparison, and the car may have moved up to half a metre.
            Assert.True(Vector2.Distance(new(car.X, car.Z), new(start.X, start.Z)) < 0.5f, $"level {level}: the car is at {car}, not {start}");
        }
    }
}
