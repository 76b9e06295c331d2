/*
 * Checks how cars are spawned, slide, collide, lose the level and turn onto the road. Most tests
 * build a small board with PlayFixture and call TryMove on a car directly, past the touch handler;
 * others set a position or speed by hand to pin down one step of the motion. The vector given to
 * TryMove points against the finger's travel, so (-60, 0) sends a car towards +x. Rows count down
 * from the top of the board: in a board of height 6, row 2 has its middle at z = 3.5.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Pools;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class SlidingCarTests : PuzzleTest
{
    [Fact]
    public void The_level_is_spawned_from_the_database_into_one_pool_per_kind()
    {
        StartPlaying();
        var level = Database.GetLevel(0)!;
        Assert.Same(level, Current);
        Assert.Equal(level.movableObjects.Length, Cars.Count);
        // Cars are spawned in the order of the level's placements, so index i means the same car
        // in both lists.
        for (var i = 0; i < Cars.Count; i++)
        {
            var placement = level.movableObjects[i];
            Assert.Same(placement, Cars[i].Data);
            Assert.Equal(BoardGeometry.Position(placement.element.Size, placement.position, placement.angle, level.size.y), Cars[i].Position);
            Assert.True(Cars[i].IsInteractable);
        }

        Assert.NotNull(Pools.Get("Movable_1x2"));
        Assert.NotNull(Pools.Get("Movable_1x3"));
        Assert.NotNull(Pools.Get("Obstacle_0"));
    }

    /// <summary>
    /// Only the component along the car's own axis counts, and its sign is reversed: 60 on x sends
    /// a car at angle 90 towards -x. When that component is 0, the car goes towards + on its axis,
    /// as the (-100, 0) and the last case show. Angles 0, 90, 180 and 270 face +z, +x, -z and -x,
    /// and moving against the facing is moving backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60, 0, 0, -1, true)]
    [InlineData(0, 0, -60, 0, 0, 1, false)]
    [InlineData(0, -100, 0, 0, 0, 1, false)]
    [InlineData(180, 0, -60, 0, 0, 1, true)]
    [InlineData(90, 60, 0, -1, 0, 0, true)]
    [InlineData(90, -60, 0, 1, 0, 0, false)]
    [InlineData(270, -60, 0, 1, 0, 0, true)]
    [InlineData(270, 0, 60, 1, 0, 0, true)]
    public void A_swipe_slides_the_car_along_its_own_axis_after_the_finger(int angle, float dx, float dy,
        float x, float y, float z, bool backwards)
    {
        PlayFixture(6, 8, [], [(CarKind, 3, 3, angle)]);
        var car = Cars[0];
        car.TryMove(new Vector2(dx, dy));
        Assert.True(car.isMoving);
        Assert.Equal(new Vector3(x, y, z), car.movementDirection);
        Assert.Equal(backwards, car.isMovingBackwards);
    }

    [Theory]
    [InlineData(0.1f, 4)]
    [InlineData(0.5f, 4)]
    [InlineData(0.8f, 4)]
    [InlineData(0.85f, 5)]
    public void A_hit_snaps_the_car_back_to_the_last_cell_it_fully_reached(float past, int column)
    {
        // Sliding +x from x = 2; "past" is how far beyond two cells of travel it was when hit: it falls back to two
        // cells unless it had gone more than 5/6 of the third.
        PlayFixture(8, 6, [(Cone, 7, 2, 0)], [(CarKind, 2, 2, 90)]);
        var car = Cars[0];
        var start = car.Position;
        car.TryMove(new Vector2(-60, 0));
        // The car is placed by hand and the contact reported directly, so the distance at the hit
        // is exact and does not depend on frame length. Hit at x = 4.8 it returns to 4; hit at
        // 4.85, past 4 + 5/6, it goes on to 5.
        car.Transform.Position = start + new Vector3(2 + past, 0, 0);
        ((IPieceContacts)car).OnPieceCollision(LevelObjectsSpawner.obstacles[0].Require<PieceCollider>());
        Assert.Equal(column, car.Position.X, 4);
        Assert.True(car.isCollisionMovement);
    }

    /// <summary>
    /// The last two numbers are the car's resting centre. For angle 90, the cone in column 6 begins
    /// at x = 6 and the car is two cells long, so it rests over x = 4 to 6 with its centre at 5.
    /// </summary>
    [Theory]
    [InlineData(90, -60, 0, 5f, 3.5f)]
    [InlineData(270, 60, 0, 2f, 3.5f)]
    [InlineData(0, 0, -60, 3.5f, 5f)]
    [InlineData(180, 0, 60, 3.5f, 2f)]
    public void A_car_slides_up_to_what_blocks_it_bumps_and_tilts_the_obstacle(int angle, float dx, float dy, float x, float z)
    {
        // A cone in every direction: column 0 and 6 of row 3, row 0 and 6 of column 3; the car starts in the middle.
        PlayFixture(7, 7, [(Cone, 0, 3, 0), (Cone, 6, 3, 0), (Cone, 3, 0, 0), (Cone, 3, 6, 0)],
            [(CarKind, angle switch { 90 => 3, 270 => 2, _ => 3 }, angle switch { 0 => 2, 180 => 4, _ => 3 }, angle)]);
        var car = Cars[0];
        car.TryMove(new Vector2(dx, dy));
        RunUntil(() => car.isCollisionMovement, 2);
        Assert.Contains(LevelObjectsSpawner.obstacles, o => o.IsTilting);
        Assert.Contains(AudioController.Current.Played, sound => sound.Clip == GameAudioController.instance!.obstacleHitAudioClip);
        RunUntil(() => !car.isCollisionMovement && !car.isMoving, 2);
        Assert.Equal(new Vector3(x, 0, z), car.Position);
        Assert.Equal(0, car.speed);
        RunUntil(() => LevelObjectsSpawner.obstacles.All(o => !o.IsTilting), 2);
    }

    [Fact]
    public void A_car_hitting_a_parked_car_tilts_it_once_and_cars_that_both_move_only_bump()
    {
        // The left car covers x = 1 to 3 and the right one 4 to 6, which leaves one free cell: the
        // left car stops with its centre at 3.
        PlayFixture(8, 6, [(Cone, 0, 2, 0), (Cone, 7, 2, 0)], [(CarKind, 2, 2, 90), (CarKind, 5, 2, 90)]);
        var (left, right) = (Cars[0], Cars[1]);
        left.TryMove(new Vector2(-60, 0));
        RunUntil(() => left.isCollisionMovement, 2);
        Assert.True(right.IsTilting);
        Assert.Equal(new Vector3(3, 0, 3.5f), left.Position);
        RunUntil(() => !right.IsTilting && !left.isCollisionMovement, 2);

        // The cars now touch and are sent against each other. As both are moving, neither is a
        // parked car to be tilted, and both must end where they began.
        left.TryMove(new Vector2(-60, 0));
        right.TryMove(new Vector2(60, 0));
        RunUntil(() => left.isCollisionMovement, 2);
        Assert.False(left.IsTilting || right.IsTilting);
        RunUntil(() => !left.isMoving && !right.isMoving && !left.isCollisionMovement && !right.isCollisionMovement, 2);
        Assert.Equal(3, left.Position.X, 4);
        Assert.Equal(5, right.Position.X, 4);
    }

    [Fact]
    public void A_swipe_during_the_bump_or_on_a_leaving_car_is_ignored()
    {
        PlayFixture(6, 6, [(Cone, 5, 2, 0)], [(CarKind, 1, 2, 90), (CarKind, 2, 4, 0)]);
        var (bumping, leaving) = (Cars[0], Cars[1]);
        bumping.TryMove(new Vector2(-60, 0));
        RunUntil(() => bumping.isCollisionMovement, 2);
        bumping.TryMove(new Vector2(60, 0));
        Assert.Equal(Vector3.UnitX, bumping.movementDirection);

        // Sent only after the bump: by then the first car has passed column 2, which is this car's
        // lane.
        leaving.TryMove(new Vector2(0, -60));
        RunUntil(() => leaving.IsFinishing, 2);
        var speed = leaving.speed;
        leaving.TryMove(new Vector2(0, 60));
        Assert.Equal(Vector3.UnitZ, leaving.movementDirection);
        // An accepted reverse swipe would turn the direction or cut the speed; a leaving car may
        // only keep or gain speed.
        Assert.True(leaving.speed >= speed);
        RunUntil(() => !Cars.Contains(leaving), 5);
    }

    [Fact]
    public void Hitting_a_granny_loses_the_level_once_0_8_s_later()
    {
        PlayFixture(6, 6, [(Granny, 4, 2, 90)], [(CarKind, 1, 2, 90), (CarKind, 1, 4, 90)]);
        Cars[0].TryMove(new Vector2(-60, 0));
        var hitAt = RunUntil(() => Cars[0].isCollisionMovement, 2);
        Assert.True(Cars[0].IsInvoking(nameof(MovableController.GameOverDelay)));
        // RunUntil returns the seconds it waited, here counted from the start of the bump, so the
        // range allows 0.05 s on either side of 0.8 s.
        var lostAfter = RunUntil(() => LevelController.LevelEnded, 2);
        Assert.InRange(lostAfter, 0.75f, 0.85f);
        RunSeconds(1.5f);
        Assert.True(UIController.instance!.gameOverPanel!.ActiveSelf);
        Assert.Equal("A CAR HIT A PEDESTRIAN", UIController.instance.gameOverReason!.Content);
        Assert.Equal(0, UITouchHandler.movesAmount);
        _ = hitAt;
    }

    [Fact]
    public void The_forward_turn_onto_the_road_is_a_quarter_circle_to_the_right()
    {
        PlayFixture(6, 6, [], [(CarKind, 2, 3, 0)]);
        var car = Cars[0];
        var start = car.Position;
        car.speed = 10;
        var turn = car.StartCoroutine(car.MoveInCircle());
        var seconds = RunUntil(() => turn.IsDone, 2);
        // The radius is 2.5, so the quarter arc is 2.5 × π/2 = 3.927 long and takes 0.3927 s at
        // speed 10; the upper bound adds 1/30 s because the end is noticed only on a frame.
        Assert.InRange(seconds, 0.3927f, 0.3927f + 1 / 30f);
        Assert.Equal(90, car.Euler.Y, 2);
        Assert.True(Vector3.Distance(start + new Vector3(2.5f, 0, 2.5f), car.Position) < 1e-3f);
    }

    [Fact]
    public void The_reversing_turn_ends_facing_90_degrees_to_the_left_and_survives_a_car_at_rest()
    {
        PlayFixture(6, 6, [], [(CarKind, 2, 3, 0)]);
        var car = Cars[0];
        car.speed = 20;
        var turn = car.StartCoroutine(car.BeckwardsCircle());
        RunUntil(() => turn.IsDone, 1);
        Assert.Equal(270, car.Euler.Y, 2);

        // Without a floor on the speed a stopped car would get a turn of radius 0.
        car.speed = 0;
        // This turn starts from 270 degrees, so another 90 to the left ends at 180. It must also
        // finish within the second allowed, although the car had no speed.
        turn = car.StartCoroutine(car.BeckwardsCircle());
        RunUntil(() => turn.IsDone, 1);
        Assert.False(float.IsNaN(car.Position.X));
        Assert.Equal(180, car.Euler.Y, 2);
    }
}
