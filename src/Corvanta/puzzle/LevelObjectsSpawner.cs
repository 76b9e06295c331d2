/*
 * Turns the current level's placements into pooled pieces on the board and animates their coming
 * and going. LevelController sets the level first, then either spawns the pieces at full scale or
 * starts the bounce coroutines, which spawn them at scale zero and grow them in turn. The static
 * lists hold the pieces in play, and an empty car list is what lets a level be won. A pooled piece
 * can be reused while an old animation still runs, so each placement is counted and a bounce-out
 * compares counts before it hides or drops a piece.
 */
using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>Puts the current level's pieces on the board, at once or with the staggered bounce-in, and clears them
/// with the bounce-out. A bounce-out touches only the pieces it hid, so a level spawned while it runs keeps its own.</summary>
public sealed class LevelObjectsSpawner : Behaviour
{
    public static List<MovableController> movables = [];
    public static List<ObstacleController> obstacles = [];

    /// <summary>How many times each piece has been placed; a bounce-out leaves a piece alone once it is placed anew.</summary>
    private static readonly Dictionary<Behaviour, int> Placements = [];

    public static int MovablesCount => movables.Count;

    public static bool IsMovablesEmpty => movables.Count == 0;

    /// <summary>
    /// Needs a level begun by LevelController; before that, reading its placements fails on null.
    /// </summary>
    private static Level Current => LevelController.CurrentLevel!;

    public static void SpawnObstacles(bool scaled)
    {
        obstacles.Clear();
        foreach (var placement in Current.obstacles)
        {
            var piece = LevelPoolHandler.GetObstaclePool(placement.element).Take();
            piece.Transform.LocalScale = Vector3.One;
            var obstacle = piece.Require<ObstacleController>();
            // Comes before the new pose and scale are set, so that a tween left from the piece's
            // last use cannot overwrite them.
            Placed(obstacle);
            obstacle.Init(placement);
            piece.Transform.LocalScale = new Vector3(scaled ? 1 : 0);
            obstacles.Add(obstacle);
        }
    }

    /// <summary>
    /// Adds the cars in the level's placement order. With scaled false they stay at scale zero
    /// until a bounce-in grows them.
    /// </summary>
    public static void SpawnCars(bool scaled)
    {
        movables.Clear();
        foreach (var placement in Current.movableObjects)
        {
            var piece = LevelPoolHandler.GetMovablePool(placement.element).Take();
            var car = piece.Require<MovableController>();
            Placed(car);
            car.Init(placement);
            piece.Transform.LocalScale = new Vector3(scaled ? 1 : 0);
            movables.Add(car);
        }
    }

    /// <summary>The wait between two pieces of a staggered animation of n pieces.</summary>
    public static float StaggerStep(int count) => count < 5 ? 0.05f : count < 10 ? 0.03f : 0.016f;

    public static IEnumerator SpawnBounceCars()
    {
        SpawnCars(false);
        // The loop waits between pieces, and meanwhile a car may leave or a new level may refill
        // the list; the copy keeps the indices valid.
        var cars = movables.ToArray();
        var step = StaggerStep(cars.Length);
        for (var i = 0; i < cars.Length; i++)
        {
            BounceIn(cars[i].Transform);
            // The cast avoids whole-number division, which would give 0 for each car. With 4 cars
            // the values are 0.75, 0.875, 1 and 1.125.
            GameAudioController.PlayBounceSpawn((float)i / cars.Length * 0.5f + 0.75f);
            yield return Wait.Seconds(step);
        }

        // Outlasts the last car's 0.5 s bounce, so a replay that yields on this ends with the cars
        // at full size. For 4 cars the loop takes 0.2 s and this wait 0.7 s.
        yield return Wait.Seconds(cars.Length * step + 0.5f);
    }

    public static IEnumerator SpawnBounceObstacles()
    {
        SpawnObstacles(false);
        var pieces = obstacles.ToArray();
        var step = StaggerStep(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            BounceIn(pieces[i].Transform);
            GameAudioController.PlayBounceSpawn((float)i / pieces.Length * 0.5f + 0.75f);
            yield return Wait.Seconds(step);
        }
    }

    public static IEnumerator HideBounceCars()
    {
        var hidden = Snapshot(movables);
        yield return BounceOut(hidden, car => car.Disable());
        // The same car object may already be back in the list for a newly spawned level, so
        // identity alone is not enough: a car whose count has risen since the snapshot stays.
        movables.RemoveAll(car => hidden.Any(each => each.Piece == car && IsUnchanged(each)));
    }

    public static IEnumerator HideBounceObstacles()
    {
        var hidden = Snapshot(obstacles);
        yield return BounceOut(hidden, obstacle => obstacle.Disable());
        obstacles.RemoveAll(obstacle => hidden.Any(each => each.Piece == obstacle && IsUnchanged(each)));

        // Only these pieces go back to their pools; taking back whole pools would wipe a level spawned meanwhile.
        foreach (var each in hidden)
        {
            if (IsUnchanged(each) && each.Piece.IsAlive()) each.Piece.GameObject.SetActive(false);
        }
    }

    /// <summary>Takes a car that has left the board off it.</summary>
    public static void RemoveCar(MovableController car)
    {
        // MovableFinished checks for an empty list right after this call, so the last car must be
        // gone from it by then.
        movables.Remove(car);
        car.Disable();
        car.Road = null;
    }

    public static void DisableMovables()
    {
        // The cars stay in the list, which is emptied at the next spawn.
        foreach (var car in movables.ToArray()) car.Disable();
    }

    /// <summary>Only the given car may be swiped (tutorial).</summary>
    public static void SetInteractables(MovableController car)
    {
        foreach (var each in movables) each.SetInteractable(each == car);
    }

    public static void ResetInteractables()
    {
        foreach (var each in movables) each.SetInteractable(true);
    }

    /// <summary>
    /// The index follows spawn order only until a car leaves; removing one shifts those after it
    /// down by one.
    /// </summary>
    public static MovableController GetCar(int index) => movables[index];

    private static void BounceIn(Transform piece) =>
        Tweens.Scale(piece, 0.5f, 0.15f).OnComplete(() => Tweens.Scale(piece, 1, 0.35f).SetEase(Ease.BackOut));

    /// <summary>
    /// Shrinks each piece in two tweens of 0.35 s and 0.15 s. The count is checked after both,
    /// since the piece may be placed anew during either.
    /// </summary>
    private static IEnumerator BounceOut<T>((T Piece, int Placement)[] hidden, Action<T> disable) where T : Behaviour
    {
        var step = StaggerStep(hidden.Length);
        for (var i = 0; i < hidden.Length; i++)
        {
            var each = hidden[i];
            var piece = each.Piece.Transform;
            Tweens.Scale(piece, 0.5f, 0.35f).SetEase(Ease.BackIn).OnComplete(() =>
            {
                if (!IsUnchanged(each)) return;
                Tweens.Scale(piece, 0, 0.15f).OnComplete(() =>
                {
                    if (!IsUnchanged(each)) return;
                    piece.GameObject.SetActive(false);
                    // Restored once the piece is inactive, so the jump back to full size is not
                    // seen.
                    piece.LocalScale = Vector3.One;
                    disable(each.Piece);
                });
            });
            GameAudioController.PlayBounceHide((float)i / hidden.Length * 0.5f + 0.75f);
            yield return Wait.Seconds(step);
        }

        yield return Wait.Seconds(hidden.Length * step + 0.5f);
    }

    /// <summary>
    /// Pairs each piece with its count at this moment. A piece noted at 3 and then spawned again
    /// stands at 4, so IsUnchanged turns false for the old pair.
    /// </summary>
    private static (T Piece, int Placement)[] Snapshot<T>(List<T> pieces) where T : Behaviour =>
        [.. pieces.Select(piece => (piece, Placements.GetValueOrDefault(piece)))];

    private static bool IsUnchanged<T>((T Piece, int Placement) each) where T : Behaviour =>
        each.Piece.IsAlive() && Placements.GetValueOrDefault(each.Piece) == each.Placement;

    private static void Placed(Behaviour piece)
    {
        Tweener.Current.KillAll(piece.Transform);
        Placements[piece] = Placements.GetValueOrDefault(piece) + 1;
    }

    protected override void Awake()
    {
        movables = [];
        obstacles = [];
    }

    [RunReset]
    private static void Reset()
    {
        (movables, obstacles) = ([], []);
        // The dictionary is readonly and so is emptied in place; its keys would otherwise keep the
        // last run's pieces referenced.
        Placements.Clear();
    }
}
