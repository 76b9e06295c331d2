using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>Turns presses and drags on the board into the level flow's actions: the first tap, collecting the win's
/// coins, picking a car and swiping it, and tapping props. Points are screen pixels with y up.</summary>
public sealed class UITouchHandler : Behaviour
{
    /// <summary>A drag must be longer than this many pixels to swipe.</summary>
    public const float SwipeThreshold = 50;

    private static bool _enabled;

    public static bool CanReplay;
    public static int movesAmount;
    public static bool bossLevel;

    public bool isMouseDown;
    public DragData dragData = new();

    /// <summary>Presses are accepted. Switching it off also drops the car a finger holds, so it cannot be swiped
    /// after its level has ended.</summary>
    public static new bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value && instance is { } handler) handler.isMouseDown = false;
        }
    }

    public static UITouchHandler? instance;

    /// <summary>The moves left, as the moves display shows them.</summary>
    public string tryMove = "";

    /// <summary>The moves display's text.</summary>
    public Text? tryMoveLabel;

    public void OnPointerDown(Vector2 point)
    {
        if (!Enabled) return;
        if (GameController.WinStage)
        {
            if (Raycast(point, float.MaxValue, PuzzleLayers.WorldButtons) is { Tag: PuzzleTags.WorldSpaceButton } button)
            {
                button.GetComponentInParent<WorldSpaceButton>()?.Click();
                return;
            }

            LevelController.Environment?.CollectCoins();
            GameController.NextLevel(true);
        }

        if (GameController.StartStage) GameController.StartGame();
        if (Raycast(point, 200, PuzzleLayers.Cars)?.GetComponentInParent<MovableController>() is { IsInteractable: true } car)
        {
            isMouseDown = true;
            dragData.Movable = car;
            dragData.PressPosition = point;
        }
    }

    public void OnDrag(Vector2 point)
    {
        if (!isMouseDown || !Enabled || dragData.Movable is not { } car) return;
        var delta = dragData.PressPosition - point;
        if (delta.Length() <= SwipeThreshold) return;

        // A guided step takes only its own way; the finger may keep dragging and try again.
        if (TutorialController.Active && !TutorialController.Approve(delta)) return;
        Swipe(car, delta);
        isMouseDown = false;
    }

    /// <summary>The arrow keys swipe the car under the pointer, towards the arrow.</summary>
    public void OnArrow(Vector2 pointer, Vector2 arrow)
    {
        if (!Enabled || GameController.StartStage || GameController.WinStage) return;
        if (Raycast(pointer, 200, PuzzleLayers.Cars)?.GetComponentInParent<MovableController>() is { IsInteractable: true } car)
        {
            var delta = -arrow * (SwipeThreshold + 10);
            if (TutorialController.Active && !TutorialController.Approve(delta)) return;
            Swipe(car, delta);
        }
    }

    /// <summary>One accepted swipe: the slide, the moves rule, and on a limited level the loss when they run out. A
    /// swipe the car refuses costs nothing.</summary>
    private static void Swipe(MovableController car, Vector2 delta)
    {
        if (!car.TryMove(delta)) return;
        if (TutorialController.Active)
        {
            CountMove();
            TutorialController.NextStep();
            return;
        }

        CanReplay = true;
        CountMove();
        if (movesAmount <= 0)
        {
            LevelController.FinishLevelGameOver(LossReason.OutOfMoves);
            MoveTable.Apply(MoveTableVersion.Replay, GameController.ActualLevelId);
            UIController.instance?.movesLeft?.SetActive(true);
        }

        // The game over has just put REPLAY away; the panel's TRY AGAIN is the way back.
        if (!LevelController.LevelEnded) UIController.SetReplayButtonVisibility(true);
    }

    public void OnPointerUp(Vector2 point)
    {
        isMouseDown = false;
        Raycast(point, 200, PuzzleLayers.Props)?.GetComponentInParent<EnvironmentProp>()?.Tap();
    }

    /// <summary>A limited level counts the swipe down; any other keeps its counter at 1, so it never runs out.</summary>
    private static void CountMove()
    {
        if (MoveTable.LimitOf(GameController.ActualLevelId) > 0) movesAmount -= 1;
        else movesAmount = 1;
    }

    private static PieceCollider? Raycast(Vector2 point, float distance, int layer)
    {
        if (CameraController.instance is null) return null;
        var (origin, direction) = CameraController.ScreenPointToRay(point);
        return PuzzlePhysics.Current.Raycast(origin, direction, distance, 1 << layer);
    }

    protected override void Awake()
    {
        instance = this;
        Enabled = false;
        CanReplay = false;
        movesAmount = 0;
        bossLevel = false;
    }

    protected override void Update()
    {
        tryMove = movesAmount.ToString();
        if (tryMoveLabel is not null) tryMoveLabel.Content = tryMove;
    }

    [RunReset]
    private static void Reset() => (instance, _enabled, CanReplay, movesAmount, bossLevel) = (null, false, false, 0, false);
}
