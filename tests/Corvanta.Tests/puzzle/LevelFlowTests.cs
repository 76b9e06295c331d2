/*
 * Plays whole rounds of the puzzle through its static controllers and checks how a level is won,
 * lost, skipped, replayed and followed by the next. Progress is seeded by writing the settings_
 * keys before StartPlaying, OpenPuzzle or PlayFixture, because the stored level and balance are
 * taken up when the puzzle opens. Each test then drives the game with swipes, taps or direct
 * button calls, and lets time pass with Step, RunSeconds, RunUntil or Settle before it looks at
 * anything animated or delayed. The controllers, the UI singletons and Prefs are shared state, so
 * the order of seeding, opening and acting matters.
 */
using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class LevelFlowTests : PuzzleTest
{
    /// <summary>
    /// The rows trace a pay of two coins per car held between a floor and a ceiling: 8, 10 and 12
    /// cars give 16, 20 and 24. Level 0 has the bounds 14 and 24, level 1 has 15 and 25, which is
    /// why 13 cars pay 24 on one and 25 on the other.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 14)]
    [InlineData(5, 1, 15)]
    [InlineData(7, 0, 14)]
    [InlineData(8, 1, 16)]
    [InlineData(10, 0, 20)]
    [InlineData(12, 1, 24)]
    [InlineData(13, 0, 24)]
    [InlineData(13, 1, 25)]
    [InlineData(20, 1, 25)]
    public void A_win_pays_by_the_number_of_cars(int cars, int currentLevel, int coins) =>
        Assert.Equal(coins, LevelController.WinCoins(cars, currentLevel));

    /// <summary>
    /// Winning and being paid are two separate steps. The win fixes the amount and starts the
    /// coins, and the balance and the stored level change only with the tap that follows.
    /// </summary>
    [Fact]
    public void Clearing_a_level_rains_its_coins_and_the_tap_after_them_pays_and_moves_on()
    {
        StartPlaying();
        ClearBoard();
        Assert.True(GameController.WinStage);
        // Touch is off while the coins fall, so a tap cannot collect before all 14 are counted; it
        // comes back once collectedAmount reaches the amount won.
        Assert.False(UITouchHandler.Enabled);
        var environment = LevelController.Environment!;
        Assert.Equal(14, environment.winAmountOfCoins);
        RunUntil(() => environment.collectedAmount == 14, 10);
        Assert.True(UITouchHandler.Enabled);
        Assert.Equal("+14", environment.EnvironmentWinPanel!.coins);
        // The panel already says +14, but nothing has been added to the balance yet.
        Assert.Equal(0, GameController.CoinsCount);

        Tap(new Vector2(10, 10));
        Assert.Equal(14, Prefs.GetInt("settings_CoinsCountID"));
        Assert.Equal(1, Prefs.GetInt("settings_CurrentLevelID"));
        Assert.Equal(1, Prefs.GetInt("settings_ActualLevelID"));
        Assert.False(GameController.WinStage);
        // The label is one above the stored zero-based level, so a stored 1 reads LEVEL 2.
        Assert.Equal("LEVEL 2", UIController.instance!.gameUI!.levelText);
        // The next level blocks touch while it is being set up, so its cars are counted only after
        // touch is back.
        RunUntil(() => UITouchHandler.Enabled, 2);
        Assert.Equal(Database.GetLevel(1)!.movableObjects.Length, Cars.Count(car => car.GameObject.ActiveSelf));
        Assert.False(environment.coinsGatherTrigger!.Enabled);
    }

    /// <summary>
    /// The sum must saturate instead of wrapping. With a balance of int.MaxValue - 5 a win of 14
    /// would pass the top by 9, and plain int addition would turn the balance negative.
    /// </summary>
    [Theory]
    [InlineData(100, 114)]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_win_collected_near_the_top_of_the_balance_stops_there(int balance, int after)
    {
        Prefs.SetInt("settings_CoinsCountID", balance);
        StartPlaying();
        ClearBoard();
        var environment = LevelController.Environment!;
        RunUntil(() => environment.collectedAmount == 14, 10);

        Tap(new Vector2(10, 10));

        Assert.Equal(after, Prefs.GetInt("settings_CoinsCountID"));
        Assert.Equal(after.ToString(), UIController.instance!.gameUI!.coinsAmountText);
    }

    /// <summary>
    /// Level 10 allows 90 moves. The loss comes in the same call as the swipe that uses the last
    /// move, and the counter is refilled at once, while the game over panel follows about a second
    /// later.
    /// </summary>
    [Fact]
    public void A_limited_level_counts_swipes_down_and_the_last_one_loses_with_the_counter_full_again()
    {
        Prefs.SetInt("settings_CurrentLevelID", 10);
        Prefs.SetInt("settings_ActualLevelID", 10);
        StartPlaying();
        Assert.Equal(90, UITouchHandler.movesAmount);
        Assert.True(UIController.instance!.movesLeft!.ActiveSelf);
        Assert.True(TutorialController.instance!.bossLevelTut!.ActiveSelf);

        Swipe(Cars[0], 1);
        Assert.Equal(89, UITouchHandler.movesAmount);
        // The counter changes with the swipe itself, but the text on screen is brought up to date
        // by the next frame.
        Step();
        Assert.Equal("89", UITouchHandler.instance!.tryMove);

        // Setting the counter to 1 saves playing out the other 88 moves. The first car still
        // active is taken because the one swiped above may have left the board.
        UITouchHandler.movesAmount = 1;
        Settle();
        Swipe(Cars.First(car => car.GameObject.ActiveSelf), -1);
        Assert.True(LevelController.LevelEnded);
        Assert.Equal(90, UITouchHandler.movesAmount);
        RunSeconds(1.1f);
        Assert.True(UIController.instance.gameOverPanel!.ActiveSelf);
        Assert.False(UIController.instance.mainMenuPanel!.ActiveSelf);
        Assert.False(GameController.WinStage);

        // A car arriving after the loss does not win the level, and a second loss changes nothing.
        foreach (var car in Cars.ToArray()) LevelController.MovableFinished(car);
        LevelController.FinishLevelGameOver();
        Assert.False(GameController.WinStage);
        Assert.Equal(90, UITouchHandler.movesAmount);
    }

    /// <summary>
    /// Without a limit the same counter runs upwards: one swipe takes it to 1 and does not end the
    /// level. That first move is also what makes the replay button available.
    /// </summary>
    [Fact]
    public void A_free_level_never_runs_out_of_moves()
    {
        StartPlaying();
        Swipe(Cars[0], Current.movableObjects[0].angle == 0 ? -1 : 1);
        Assert.Equal(1, UITouchHandler.movesAmount);
        Assert.True(UITouchHandler.CanReplay);
        Assert.True(UIController.instance!.gameUI!.replayShown);
    }

    /// <summary>
    /// Game over clears the cars away, so the replay has to spawn them again and not merely move
    /// them back. The waits of 1.5 s cover the bounce-out, which for two cars takes 2 x 2 x 0.016 +
    /// 0.5 = 0.564 s.
    /// </summary>
    [Fact]
    public void The_game_over_replay_rebuilds_the_level_and_a_skip_from_the_game_over_screen_wins_it()
    {
        StartPlaying();
        Swipe(Cars[0], 1);
        LevelController.FinishLevelGameOver();
        RunSeconds(1.5f);
        Assert.Empty(Cars);
        var ui = UIController.instance!;
        ui.gameUI!.GameOverReplayButton();
        Assert.False(ui.gameOverPanel!.ActiveSelf);
        RunSeconds(1.5f);
        Assert.Equal(2, Cars.Count);
        Assert.False(LevelController.LevelEnded);

        LevelController.FinishLevelGameOver();
        RunSeconds(1.5f);
        ui.gameUI.SkipButton();
        Assert.True(GameController.WinStage);
        Assert.True(ui.mainMenuPanel!.ActiveSelf);
        Assert.False(ui.gameOverPanel.ActiveSelf);
        // The level is already won here, so a second press must leave the win as it is; the amount
        // stays at 14.
        ui.gameUI.SkipButton();
        Assert.Equal(14, LevelController.Environment!.winAmountOfCoins);

        // The skipped level was not cleared: the win screen neither praises it nor shows a spent counter.
        RunUntil(() => GameObject.Find("PerfectText") is not null, 3);
        Step();
        Assert.Equal(WinPanelView.SkippedLine, GameObject.Find("PerfectText")!.GetComponent<Corvanta.Platform.Ui.Text>()!.Content);
        Assert.False(ui.movesLeft!.ActiveInHierarchy);
    }

    [Fact]
    public void A_boss_level_lost_out_of_moves_says_why_keeps_replay_away_and_leads_to_the_menu()
    {
        Prefs.SetInt("settings_CurrentLevelID", 10);
        Prefs.SetInt("settings_ActualLevelID", 10);
        StartPlaying();
        UITouchHandler.movesAmount = 1;
        Swipe(Cars[0], 1);
        var ui = UIController.instance!;
        Assert.True(LevelController.LevelEnded);
        // The check runs on every frame, since a replay button that showed up only briefly between
        // the loss and the panel would be missed by a single check at the end.
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            Assert.False(ui.gameUI!.replayShown);
        }

        Assert.True(ui.gameOverPanel!.ActiveSelf);
        Assert.Equal($"ALL {MoveTable.LimitOf(10)} MOVES ARE USED UP", ui.gameOverReason!.Content);

        // MENU of the playing screen is hidden behind the panel; the panel's own leads out.
        Assert.False(ui.mainMenuPanel!.ActiveSelf);
        PressButton("MenuButton");
        Step(2);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The stored level 10 brings the move limit while the fixture supplies the board: one car with
    /// a cone in its lane and one with a free way out. A swipe is charged when the car accepts it,
    /// even if it then bumps, so the count goes 5, 4, 3 over four swipes.
    /// </summary>
    [Fact]
    public void A_swipe_the_car_refuses_costs_no_move_on_a_boss_level()
    {
        Prefs.SetInt("settings_CurrentLevelID", 10);
        Prefs.SetInt("settings_ActualLevelID", 10);
        PlayFixture(6, 6, [(Cone, 5, 2, 0)], [(CarKind, 1, 2, 90), (CarKind, 2, 4, 0)]);
        UITouchHandler.movesAmount = 5;
        var (bumping, leaving) = (Cars[0], Cars[1]);
        Swipe(bumping, 1);
        Assert.Equal(4, UITouchHandler.movesAmount);
        RunUntil(() => bumping.isCollisionMovement, 2);
        // The car is still on its way back from the cone and refuses a new direction, so the count
        // stays at 4.
        Swipe(bumping, -1);
        Assert.Equal(4, UITouchHandler.movesAmount);

        Swipe(leaving, 1);
        Assert.Equal(3, UITouchHandler.movesAmount);
        RunUntil(() => leaving.IsFinishing, 2);
        // A car that is already driving off the board refuses as well, and the count stays at 3.
        Swipe(leaving, -1);
        Assert.Equal(3, UITouchHandler.movesAmount);
        Assert.False(LevelController.LevelEnded);
    }

    /// <summary>
    /// Positions are noted before the first move and compared after the replay has ended. The scale
    /// is checked too, because a replay that stopped partway through its animation could leave cars
    /// on the right cells but at the wrong size.
    /// </summary>
    [Fact]
    public void A_replay_puts_the_cars_back_on_their_cells_and_a_second_press_meanwhile_does_nothing()
    {
        StartPlaying();
        var start = Cars.Select(car => car.Position).ToArray();
        Swipe(Cars[0], Current.movableObjects[0].angle == 0 ? 1 : -1);
        RunUntil(() => !Cars[0].isMoving, 5);
        UIController.instance!.gameUI!.ReplayButton();
        Assert.True(LevelController.isReplaying);
        UIController.instance.gameUI.ReplayButton();
        RunUntil(() => !LevelController.isReplaying, 5);
        Assert.Equal(start, Cars.Select(car => car.Position));
        Assert.All(Cars, car => Assert.Equal(Vector3.One, car.Transform.LocalScale));
    }

    /// <summary>
    /// Hitting the granny loses the level only after a delay. The skip is pressed inside that
    /// delay, and the 1.5 s afterwards give the loss time to arrive if it had not been cancelled.
    /// </summary>
    [Fact]
    public void A_skip_or_a_replay_cancels_a_pending_granny_loss()
    {
        PlayFixture(6, 6, [(Granny, 4, 2, 90)], [(CarKind, 1, 2, 90), (CarKind, 1, 4, 90)]);
        Cars[0].TryMove(new Vector2(-60, 0));
        RunUntil(() => Cars[0].isCollisionMovement, 2);
        UIController.instance!.gameUI!.SkipButton();
        RunSeconds(1.5f);
        Assert.True(GameController.WinStage);
        Assert.False(UIController.instance.gameOverPanel!.ActiveSelf);
        Assert.NotEqual(0, LevelController.Environment!.winAmountOfCoins);
    }

    /// <summary>
    /// Two numbers part ways here. CurrentLevelId keeps counting wins, so five rounds take it to
    /// last + 5 and the label to last + 6, while ActualLevelId names the board being played and
    /// stays between 0 and last.
    /// </summary>
    [Fact]
    public void After_the_last_level_the_next_is_drawn_at_random_but_never_the_one_just_played()
    {
        var last = Database.LevelsCount - 1;
        Prefs.SetInt("settings_CurrentLevelID", last);
        Prefs.SetInt("settings_ActualLevelID", last);
        OpenPuzzle();
        for (var round = 0; round < 5; round++)
        {
            var before = GameController.ActualLevelId;
            GameController.NextLevel(false);
            Assert.NotEqual(before, GameController.ActualLevelId);
            Assert.InRange(GameController.ActualLevelId, 0, last);
        }

        Assert.Equal(last + 5, GameController.CurrentLevelId);
        Assert.Equal($"LEVEL {last + 6}", UIController.instance!.gameUI!.levelText);
    }

    /// <summary>
    /// A played level outside the database becomes level 0 and is written back as 0. The other
    /// stored number is not used as a substitute: with 999 and 3 the board is still level 0, not
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(999, 3, 0)]
    [InlineData(-4, 999, 0)]
    public void A_stored_level_outside_the_database_falls_back(int actual, int current, int played)
    {
        Prefs.SetInt("settings_ActualLevelID", actual);
        Prefs.SetInt("settings_CurrentLevelID", current);
        OpenPuzzle();
        Assert.Same(Database.GetLevel(played), Current);
        Assert.Equal(played, Prefs.GetInt("settings_ActualLevelID"));
    }

    /// <summary>
    /// Adding one to a stored int.MaxValue would wrap to a negative level, so the count is capped
    /// at MaxCurrentLevelId.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(2147483647)]
    public void A_stored_level_count_out_of_range_is_brought_into_range_and_the_next_win_moves_on(int current)
    {
        Prefs.SetInt("settings_CurrentLevelID", current);
        Prefs.SetInt("settings_ActualLevelID", 3);
        StartPlaying();
        UIController.instance!.gameUI!.SkipButton();
        RunUntil(() => UITouchHandler.Enabled, 10);
        Tap(new Vector2(10, 10));
        RunUntil(() => UITouchHandler.Enabled, 5);
        Assert.InRange(GameController.CurrentLevelId, 0, GameController.MaxCurrentLevelId);
        Assert.InRange(GameController.ActualLevelId, 0, Database.LevelsCount - 1);
        Assert.Same(Database.GetLevel(GameController.ActualLevelId), Current);
        Assert.NotEmpty(Cars);
        // A negative count is raised into the ordered part of the game, so board 3 is followed by
        // board 4. For the huge count only the range of the next board is checked.
        if (current < 0) Assert.Equal(4, GameController.ActualLevelId);
    }

    /// <summary>
    /// Level 53 has a move limit and 54 has none, so the first step must hide the moves display.
    /// The loop then leaves every remaining level in order, and the panel may appear only when the
    /// last one is left.
    /// </summary>
    [Fact]
    public void The_cleared_panel_shows_once_when_the_ordered_levels_run_out_and_the_moves_display_follows_the_level()
    {
        Prefs.SetInt("settings_CurrentLevelID", 53);
        Prefs.SetInt("settings_ActualLevelID", 53);
        OpenPuzzle();
        var ui = UIController.instance!;
        Assert.True(ui.movesLeft!.ActiveSelf);
        GameController.NextLevel(false);
        Assert.False(ui.movesLeft.ActiveSelf);
        for (var level = 54; level < Database.LevelsCount; level++)
        {
            Assert.False(ui.modeComplete!.ActiveSelf, $"The cleared panel shows at level {level}.");
            GameController.NextLevel(false);
        }

        Assert.True(ui.modeComplete!.ActiveSelf);
        // The panel is closed by hand so that the 20 random rounds below can show whether it opens
        // again.
        ui.modeComplete.SetActive(false);
        for (var round = 0; round < 20; round++)
        {
            GameController.NextLevel(false);
            Assert.False(ui.modeComplete.ActiveSelf);
            Assert.Equal(MoveTable.LimitOf(GameController.ActualLevelId) > 0, ui.movesLeft.ActiveSelf);
        }
    }

    /// <summary>
    /// The hint belongs to the step onto level 4, not to the level being loaded. Going back to 3
    /// and forward again makes that step.
    /// </summary>
    [Fact]
    public void Reopening_on_the_police_car_level_does_not_show_its_hint_but_reaching_it_does()
    {
        Prefs.SetInt("settings_CurrentLevelID", 4);
        Prefs.SetInt("settings_ActualLevelID", 4);
        OpenPuzzle();
        Assert.False(TutorialController.instance!.PoliceCar!.ActiveSelf);
        GameController.PrevLevelDev();
        GameController.NextLevel(false);
        Assert.Equal(4, GameController.ActualLevelId);
        Assert.True(TutorialController.instance.PoliceCar.ActiveSelf);
    }

    /// <summary>
    /// The poll acts on a stored 1 only after this screen has asked for a reward; before that the
    /// value stays for whoever asked. Asking resets it to 0, so an old answer cannot be taken for
    /// the new one.
    /// </summary>
    [Fact]
    public void The_reward_poll_skips_on_its_own_reward_and_leaves_another_scene_s_alone()
    {
        StartPlaying();
        var ui = UIController.instance!.gameUI!;
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step(2);
        Assert.Equal(1, Prefs.GetInt(Keys.RewardWacthed));
        Assert.False(GameController.WinStage);

        ui.GamePlayMenuReward(GameUIController.SkipReward);
        Assert.Equal(0, Prefs.GetInt(Keys.RewardWacthed));
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step();
        Assert.Equal(0, Prefs.GetInt(Keys.RewardWacthed));
        Assert.True(GameController.WinStage);

        // The other answers open a panel instead of skipping: 2 the one for no reward, 3 the one
        // for no connection.
        Prefs.SetInt(Keys.RewardWacthed, 2);
        Step();
        Assert.True(UIController.instance.rewardNotAvailablePanel!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(Keys.RewardWacthed));
        Prefs.SetInt(Keys.RewardWacthed, 3);
        Step();
        Assert.True(UIController.instance.noInternetPanel!.ActiveSelf);
    }

    [Fact]
    public void The_menu_button_goes_back_to_the_landscape_menu_without_an_ads_manager()
    {
        StartPlaying();
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        UIController.instance!.gameUI!.MainMenu();
        Step(2);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }

    [Fact]
    public void A_game_over_bounce_out_still_running_leaves_the_next_spawn_alone()
    {
        // 20 cars: the bounce-out lasts 2 x 20 x 0.016 + 0.5 = 1.14 s, longer than the wait for the replay button.
        var cars = Enumerable.Range(0, 20).Select(i => (CarKind, i % 5, i / 5 * 2, 0)).ToArray();
        // Five columns and every second row hold the 20 cars, so car 7 stands at column 2, row 2,
        // and no two share a cell.
        PlayFixture(5, 8, [], cars);
        LevelController.FinishLevelGameOver();
        RunSeconds(1.05f);
        // At 1.05 s the bounce-out has about 0.09 s left. Setting the flag by hand lets the replay
        // start inside that gap, where the old animation could still shrink or hide the new cars.
        UITouchHandler.CanReplay = true;
        UIController.instance!.gameUI!.GameOverReplayButton();
        RunSeconds(1.5f);
        Assert.Equal(20, Cars.Count);
        Assert.All(Cars, car => Assert.True(car.GameObject.ActiveSelf));
        Assert.All(Cars, car => Assert.Equal(Vector3.One, car.Transform.LocalScale));
    }

    /// <summary>
    /// Plays the solver's answer for the current level. A move names its car by index in the level
    /// data, so the live car is found through its Data and not by its place in Cars. Each swipe
    /// settles before the next, because later moves count on the lanes the earlier ones have freed.
    /// A level without a solution would fail here on the null result.
    /// </summary>
    private void ClearBoard()
    {
        foreach (var move in LevelSolver.Solve(Current)!)
        {
            Swipe(Cars.First(car => car.Data == Current.movableObjects[move.car]), move.direction);
            Settle();
        }
    }
}
