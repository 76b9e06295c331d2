using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Input;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

/// <summary>The shipped level scenes' props in play: the guide line in the first levels, the car groups of each level
/// of a shared scene, and the scenery car on the road outside.</summary>
public sealed class LevelGuideAndGroupsTests : LevelTest
{
    private LineRenderer Guide => Manager.Player[Manager.p].Transform.Find("PathDraw")!.GameObject.Require<LineRenderer>();

    // Challenge level 7 and vs-computer level 7 share a scene; steering level 7 plays the challenge row.
    [Theory]
    [InlineData(Keys.SimpleMode, Keys.Levels, true)]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, true)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, false)]
    public void Level_7_shows_a_line_from_the_car_to_its_spot_outside_the_race_against_the_computer(string mode, string levelKey, bool guided)
    {
        // The stored challenge level is another one, so the line follows the level being played.
        StartMode(mode, levelKey, 7, (Keys.Levels, mode == Keys.SimpleMode ? 7 : 1));
        RunSeconds(1);
        if (!guided)
        {
            Assert.Equal(0, Guide.PositionCount);
            return;
        }

        var spot = GameObject.Find("Destination")!.Transform.Position;
        var car = Manager.Player[Manager.p].Transform.Position;
        Assert.True(Guide.PositionCount >= 2);
        Assert.True(Vector2.Distance(new(Guide.Points[0].X, Guide.Points[0].Z), new(car.X, car.Z)) < 0.1f, "The line starts at the car.");
        Assert.True(Vector2.Distance(new(Guide.Points[^1].X, Guide.Points[^1].Z), new(spot.X, spot.Z)) < 0.1f, "The line ends at the spot.");
        Assert.All(Guide.Points, point => Assert.InRange(point.Y, 0.05f, 0.15f));
        Assert.True(Guide.IsActiveAndEnabled);
    }

    // The hand-made first level has one; a level with intermediate points and the levels beyond 40 have none.
    [Theory]
    [InlineData(1, true)]
    [InlineData(15, false)]
    [InlineData(47, false)]
    public void Only_the_first_levels_without_intermediate_points_show_the_guide(int level, bool guided)
    {
        StartChallenge(level);
        RunSeconds(1);
        Assert.Equal(guided, Guide.PositionCount >= 2);
    }

    // The scene of challenge levels 11 and 18 and vs-computer levels 9 and 14 parks other cars in each.
    [Theory]
    [InlineData(Keys.SimpleMode, Keys.Levels, 11, "Challenge/Level11")]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, 18, "Challenge/Level18")]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 14, "Multiplayer/Level14")]
    public void A_shared_scene_shows_the_car_group_of_the_level_played_alone(string mode, string levelKey, int level, string shown)
    {
        StartMode(mode, levelKey, level);
        // The steering mode loads its level scene in the background.
        FinishLoading();
        Step(2);
        var holder = GameObject.Find("CarGroups")!.Transform;
        var groups = holder.Children.SelectMany(side => side.Children.Select(group => (Path: $"{side.GameObject.Name}/{group.GameObject.Name}", group.GameObject)));
        Assert.Equal([shown], groups.Where(each => each.GameObject.ActiveSelf).Select(each => each.Path));
    }

    [Fact]
    public void The_car_on_the_road_waits_and_drives_off_once_the_players_car_sets_out_up_the_lot()
    {
        StartChallenge(7);
        var sceneryCar = GameObject.Find("SceneryCar")!.Transform;
        var waiting = sceneryCar.Position;
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        RunSeconds(1);
        Assert.Equal(waiting, sceneryCar.Position);

        Input.Script.KeyDown(Key.W);
        RunUntil(() => sceneryCar.Position.Z > waiting.Z + 5, maxSeconds: 10);
        Input.Script.KeyUp(Key.W);
        Assert.Equal(waiting.X, sceneryCar.Position.X, 0.01f);
    }
}
