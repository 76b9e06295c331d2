using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

/// <summary>Runs the puzzle scene and plays it the way a player would: taps and drags in screen pixels.</summary>
public abstract class PuzzleTest : EngineTest
{
    protected static Level Current => LevelController.CurrentLevel!;

    protected static List<MovableController> Cars => LevelObjectsSpawner.movables;

    /// <summary>Loads "Game" and waits for the start screen to take presses. Unless <paramref name="guided"/>, the first
    /// level's guided swipes are left out, so it plays like any free level.</summary>
    protected void OpenPuzzle(bool guided = false)
    {
        LoadScene(SceneNames.Puzzle);
        if (!guided)
        {
            TutorialController.instance!.database.tutorials.Clear();
            if (TutorialController.Active) TutorialController.Init(Current);
        }

        RunUntil(() => UITouchHandler.Enabled, 5);
    }

    /// <summary>Opens the puzzle, taps the start screen and waits until the pieces are in and touch is back.</summary>
    protected void StartPlaying(bool guided = false)
    {
        OpenPuzzle(guided);
        Tap(Screen.Size / 2);
        Step();
        RunUntil(() => UITouchHandler.Enabled && Tweens() == 0, 5);
    }

    protected static LevelDatabase Database => LevelDatabaseFile.Shipped.Database;

    protected static MovableObject CarKind => Database.movableObjects[0];

    protected static MovableObject VanKind => Database.movableObjects[1];

    protected static Obstacle Cone => Database.obstacles[0];

    protected static Obstacle Granny => Database.obstacles.First(kind => kind.name == Obstacle.Granny);

    /// <summary>Opens the puzzle and puts a level of the shipped kinds on the board, ready to swipe.</summary>
    protected void PlayFixture(int width, int height, (Obstacle Kind, int X, int Y, int Angle)[] obstacles,
        (MovableObject Kind, int X, int Y, int Angle)[] cars)
    {
        OpenPuzzle();
        var level = LevelDatabaseTests.Board(width, height, obstacles, cars);
        GameController.StartStage = false;
        LevelController.InitLevel(level);
        CameraController.Init(level);
        UITouchHandler.Enabled = true;
        Step();
    }

    protected static int Tweens() => Corvanta.Platform.Tweening.Tweener.Current.Count;

    protected void Tap(Vector2 point)
    {
        UITouchHandler.instance!.OnPointerDown(point);
        UITouchHandler.instance.OnPointerUp(point);
    }

    /// <summary>Presses on the car and drags 80 pixels the way it should go along its axis (+1: towards +x or +z).</summary>
    protected void Swipe(MovableController car, int direction, float pixels = 80)
    {
        // On the roof, where a neighbour nearer the camera cannot be in the way.
        var press = CameraController.WorldToScreenPoint(car.Position + new Vector3(0, 0.9f, 0));
        var way = BoardGeometry.SlidesAlongX(car.Data.angle) ? new Vector2(direction, 0) : new Vector2(0, direction);
        var handler = UITouchHandler.instance!;
        handler.OnPointerDown(press);
        Step();
        handler.OnDrag(press + way * pixels * 0.5f);
        handler.OnDrag(press + way * pixels);
        Step();
        handler.OnPointerUp(press + way * pixels);
    }

    /// <summary>Steps until no car is sliding, bumping or leaving.</summary>
    protected void Settle(float maxSeconds = 10) =>
        RunUntil(() => Cars.All(car => !car.isMoving && !car.isCollisionMovement && !car.IsFinishing), maxSeconds);
}
