/*
 * Checks the surroundings of the board: their layout, the start screen, the coin rain after a win
 * and the change of skins. Cases either lay out an empty test board or play the first level and
 * trigger the win with SkipButton. A new environment skin replaces the LevelController.Environment
 * object, so a reference taken before the change goes stale, and code that needs the current one
 * must read the property again.
 */
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class EnvironmentTests : PuzzleTest
{
    [Theory]
    [InlineData(6, 8, 0.04f, 2)]
    [InlineData(6, 12, 2.54f, 2)]
    [InlineData(2, 8, 0.04f, 0)]
    public void The_environment_is_laid_out_around_the_board(int width, int height, float middleDepth, int tiling)
    {
        OpenPuzzle();
        var environment = LevelController.Environment!;
        environment.Init(LevelDatabaseTests.Board(width, height, [], []), false);
        // The surroundings follow the board's size: with height 8 the top part stands at z = 13,
        // five units beyond the edge.
        Assert.Equal(new Vector3(0, 0, height + 5), environment.topEnvironment!.Position);
        Assert.Equal(new Vector3(width + 5, 0, height), environment.rightEnvironment!.Position);
        Assert.Equal(new Vector3(width, 0, -5), environment.bottomEnvironment!.Position);
        Assert.Equal(new Vector3(-0.25f, 0, height + 0.25f), environment.topRoad!.Position);
        Assert.Equal(middleDepth, environment.middleParking!.LocalScale.Z, 4);
        Assert.Equal(new Vector4(tiling, 1, 0, 0), environment.parkingPatternMaterial!.tiling);
        Assert.Equal(0, environment.parkingPatternMaterial.blendCoef);
    }

    [Fact]
    public void The_start_screen_takes_presses_once_the_camera_has_opened_and_the_title_has_faded_in()
    {
        LoadScene(Corvanta.Common.SceneNames.Puzzle);
        Assert.True(GameController.StartStage);
        Assert.Empty(Cars);
        Assert.Equal(45, CameraController.instance!.fieldOfView);
        // RunUntil returns the seconds that passed, so this measures the opening as well as
        // waiting for it.
        var seconds = RunUntil(() => UITouchHandler.Enabled, 5);
        Assert.InRange(seconds, 2f, 2.2f);
        Assert.Equal(50, CameraController.instance.fieldOfView, 3);
        // The panel is looked at only after input is enabled, when its title must be fully faded
        // in.
        var start = LevelController.Environment!.EnvironmentStartPanel!;
        Assert.True(start.IsShown);
        Assert.Equal(1, start.titleAlpha);
        Assert.Equal(1, LevelController.Environment.parkingPatternMaterial!.blendCoef);
    }

    [Theory]
    [InlineData(CoinsRain.Road.Left, -3, 2, -3, 11)]
    [InlineData(CoinsRain.Road.Top, -3, 9, 6, 11)]
    [InlineData(CoinsRain.Road.Right, 4, 9, -3, 11)]
    [InlineData(CoinsRain.Road.Bottom, -3, 9, -3, 2)]
    public void Rain_coins_start_over_their_road(CoinsRain.Road road, float minX, float maxX, float minZ, float maxZ)
    {
        OpenPuzzle();
        var level = LevelDatabaseTests.Board(6, 8, [], []);
        // The positions are random, so one draw could land inside the range by luck; fifty make a
        // wrong range likely to show.
        for (var i = 0; i < 50; i++)
        {
            var point = CoinsRain.GetRandomRoadPosition(road, level);
            Assert.InRange(point.X, minX, maxX);
            Assert.InRange(point.Z, minZ, maxZ);
        }
    }

    [Fact]
    public void The_extra_button_pays_moves_on_and_switches_the_gather_box_off()
    {
        StartPlaying();
        UIController.instance!.gameUI!.SkipButton();
        var environment = LevelController.Environment!;
        // The button is pressed only after the last coin is counted, and the count has to finish
        // in under six seconds.
        var counted = RunUntil(() => environment.collectedAmount == environment.winAmountOfCoins, 10);
        Assert.True(counted < 6);
        Assert.True(environment.coinsGatherTrigger!.Enabled);
        environment.GetX3Click();
        // Left enabled, the gather box would reach into the next level, which is already current
        // at this point.
        Assert.False(environment.coinsGatherTrigger.Enabled);
        Assert.Equal(14, GameController.CoinsCount);
        Assert.Equal(1, GameController.CurrentLevelId);
    }

    [Fact]
    public void A_new_environment_skin_during_the_coin_rain_still_counts_every_coin()
    {
        StartPlaying();
        UIController.instance!.gameUI!.SkipButton();
        RunSeconds(1.2f);
        var old = LevelController.Environment!;
        // Makes sure the change falls in the middle of the count; with all coins in, nothing would
        // be left to test.
        Assert.InRange(old.collectedAmount, 0, old.winAmountOfCoins - 1);
        GameController.SetEnvironmentSkin(7);
        Step();
        Assert.NotSame(old, LevelController.Environment);
        RunUntil(() => UITouchHandler.Enabled, 10);
        // Reads the new environment, whose count has to be complete although the rain began under
        // the old one.
        Assert.Equal(LevelController.Environment!.winAmountOfCoins, LevelController.Environment.collectedAmount);
        Assert.Equal(7, Prefs.GetInt("settings_EnvironmentSkinID"));
    }

    [Fact]
    public void A_car_skin_mid_level_brings_every_car_back_to_its_cell_but_not_before_the_board_exists()
    {
        PrefsSettings.EnsureLoaded();
        // No board exists yet, so these calls can only store the choice and must not try to
        // rebuild cars.
        GameController.SetCarSkin(4);
        GameController.SetEnvironmentSkin(5);
        Assert.Equal(4, Prefs.GetInt("settings_CarSkinID"));

        StartPlaying();
        var level = Current;
        Swipe(Cars[1], 1);
        // The first level has two cars; one has to be gone so that the rebuild must bring it back.
        RunUntil(() => Cars.Count == 1, 5);
        GameController.SetCarSkin(2);
        Step();
        Assert.Equal(level.movableObjects.Length, Cars.Count);
        for (var i = 0; i < Cars.Count; i++)
        {
            var placement = level.movableObjects[i];
            // Rebuilt cars stand in the order of the level's data, so the same index gives a car
            // and its starting cell.
            Assert.Equal(BoardGeometry.Position(placement.element.Size, placement.position, placement.angle, level.size.y), Cars[i].Position);
        }

        Assert.Equal(2, Prefs.GetInt("settings_CarSkinID"));
    }
}
