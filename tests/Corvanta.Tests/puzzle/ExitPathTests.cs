/*
 * Checks what happens once a car leaves the board: which road it takes, how it drives out of view,
 * when the level is won and when it must yield to a car already on that road. Fixtures with one or
 * two cars keep the paths predictable. The yielding cases skip the drive and set Road, IsFinishing
 * and positions by hand, then ask LevelController directly or run the waiting coroutine.
 */
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class ExitPathTests : PuzzleTest
{
    [Theory]
    [InlineData(0, 0, -60, "TopRoad", false)]
    [InlineData(0, 0, 60, "BottomRoad", true)]
    [InlineData(90, -60, 0, "RightRoad", false)]
    [InlineData(90, 60, 0, "LeftRoad", true)]
    [InlineData(270, 60, 0, "LeftRoad", false)]
    [InlineData(180, 0, -60, "TopRoad", true)]
    public void A_car_sliding_off_the_board_drives_its_road_out_of_view_and_the_last_arrival_wins(int angle, float dx, float dy,
        string road, bool backwards)
    {
        // The start cell shifts with the angle so that the car covers the same middle cells facing
        // either way: at 0 and at 180 these are 2,3 and 2,4.
        PlayFixture(6, 8, [], [(CarKind, angle == 90 ? 3 : 2, angle == 180 ? 4 : 3, angle)]);
        var car = Cars[0];
        car.TryMove(new Vector2(dx, dy));
        Assert.Equal(backwards, car.isMovingBackwards);
        RunUntil(() => car.IsFinishing, 2);
        Assert.Equal(road, car.Road!.Name);
        // Reaching the road is not yet a win; that comes only when the last car is gone.
        Assert.False(GameController.WinStage);
        var stages = new HashSet<FinishStage>();
        RunUntil(() =>
        {
            // Stages are collected in every frame, because ROTATING is over by the time the car
            // has left.
            stages.Add(car.finishSnap.stage);
            return !Cars.Contains(car);
        }, 10);
        Assert.Contains(FinishStage.ROTATING, stages);
        Assert.Equal(FinishStage.FINISHING, car.finishSnap.stage);
        Assert.False(car.GameObject.ActiveSelf);
        Assert.False(CameraController.IsVisible(car.Position, 1));
        Assert.True(GameController.WinStage);
        Assert.True(LevelController.LevelEnded);
    }

    [Fact]
    public void The_coin_gather_box_left_on_the_board_is_no_way_out()
    {
        PlayFixture(6, 8, [(Cone, 2, 0, 0)], [(CarKind, 2, 6, 0)]);
        var gather = LevelController.Environment!.coinsGatherTrigger!;
        // Puts the box across the car's way, between its start at z = 1 and the cone at the top.
        gather.Transform.Position = new Vector3(2.5f, 0, 5);
        gather.Enabled = true;
        var car = Cars[0];
        car.TryMove(new Vector2(0, -60));
        RunUntil(() => !car.isMoving, 2);
        Assert.False(car.IsFinishing);
        // The cone fills row 0, so the car stops on rows 1 and 2 with its centre at z = 8 - 2 = 6,
        // beyond the box at 5.
        Assert.Equal(new Vector3(2.5f, 0, 6), car.Position);
    }

    /// <summary>
    /// The last two "behind" rows set the limit: a gap of 11.9 makes the car wait, while 12 lets it
    /// go.
    /// </summary>
    [Theory]
    [InlineData("other road", 6, false)]
    [InlineData("waiting", 6, false)]
    [InlineData("passed", 6, false)]
    [InlineData("behind", 6, true)]
    [InlineData("behind", 11.9f, true)]
    [InlineData("behind", 12, false)]
    public void A_car_entering_a_road_waits_for_a_close_car_that_has_not_passed_it(string other, float distance, bool waits)
    {
        PlayFixture(8, 8, [], [(CarKind, 1, 1, 0), (VanKind, 5, 1, 0)]);
        var (a, k) = (Cars[0], Cars[1]);
        var environment = LevelController.Environment!;
        var end = LevelController.GetFinishPosition(environment.bottomRoad!);
        a.Road = environment.bottomRoad;
        k.Road = other == "other road" ? environment.rightRoad : environment.bottomRoad;
        // The other car counts only while it is finishing, so this is set for all rows and the
        // rest varies around it.
        k.IsFinishing = true;
        k.IsWaitingForOtherCarToPass = other == "waiting";

        // On the bottom lane the end point lies towards -x: "behind" is further from it than A, "passed" nearer by more
        // than K's length (3).
        a.Transform.Position = new Vector3(0, 0, -2.5f);
        k.Transform.Position = a.Position + new Vector3(other == "passed" ? -distance : distance, 0, 0);
        _ = end;
        Assert.Equal(waits, LevelController.IsOtherFinishingMovableClose(a));
    }

    [Fact]
    public void A_waiting_car_nudges_and_hoots_every_half_second_until_the_car_ahead_has_passed()
    {
        PlayFixture(8, 8, [], [(CarKind, 1, 1, 0), (VanKind, 5, 1, 0)]);
        var (a, k) = (Cars[0], Cars[1]);
        var environment = LevelController.Environment!;
        (a.Road, k.Road, k.IsFinishing) = (environment.bottomRoad, environment.bottomRoad, true);
        a.Transform.Position = new Vector3(0, 0, -2.5f);
        k.Transform.Position = new Vector3(6, 0, -2.5f);
        var horns = Horns();
        var yielding = a.StartCoroutine(a.IsOtherFinishingMovableClose());
        RunSeconds(1.2f);
        Assert.True(a.IsWaitingForOtherCarToPass);
        // The hoots fall at 0, 0.5 and 1 second, which makes three within 1.2 seconds.
        Assert.Equal(3, Horns() - horns);

        // K drives past A towards the end point.
        k.Transform.Position = new Vector3(-4, 0, -2.5f);
        RunUntil(() => yielding.IsDone, 1);
        Assert.False(a.IsWaitingForOtherCarToPass);
    }

    /// <summary>
    /// Counts the short horn over all sounds played so far, so callers compare two readings.
    /// </summary>
    private static int Horns() =>
        Corvanta.Platform.Audio.AudioController.Current.Played.Count(sound => sound.Clip == GameAudioController.instance!.hornShort);
}
