using System.Collections;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>Guided swipes: per step one car alone can be swiped, a pointer shows the swipe, and only a swipe the step's
/// way is taken. The first level also shows hints at its two marked cars until they have been swiped.</summary>
public sealed class TutorialController : Behaviour
{
    public const string StartTutorialKey = "StartTutorial";

    public static TutorialController? instance;

    public TutorialDatabase database = new();
    public GameObject? tutorialCanvas;
    public RectTransform? tutorialCanvasRect;
    public Image? pointerImage;
    public GameObject? inGameTut, bossLevelTut, policemanTut, chickTut, DiscoManTut, PoliceCar, startTut;

    /// <summary>The running tutorial's steps; each step's car is looked up by index when the step begins, so cars
    /// rebuilt by a skin change are the ones it guides.</summary>
    public static List<TutorialStep> steps = [];
    public static TutorialInfo? tutorial;
    public static int CurrentStepId = -1;
    private static Tween? pointerCase;

    /// <summary>True while a guided sequence holds the board input.</summary>
    public static bool Active { get; set; }

    /// <summary>The car the current step lets the player swipe, or null.</summary>
    public static MovableController? StepCar =>
        Active && tutorial is not null && CurrentStepId >= 0 && CurrentStepId < steps.Count && steps[CurrentStepId].carId < LevelObjectsSpawner.MovablesCount
            ? LevelObjectsSpawner.GetCar(steps[CurrentStepId].carId)
            : null;

    private static bool OnFirstLevel => GameController.ActualLevelId == 0;

    /// <summary>Starts the level's tutorial from its first step, stopping any pointer loop left running.</summary>
    public static void Init(Level level)
    {
        if (instance is not { } self) return;
        self.StopAllCoroutines();
        pointerCase?.Kill();

        // Leaving the first level by any way ends its hints, so they never stay on later levels.
        if (!OnFirstLevel && Prefs.GetInt(StartTutorialKey) == 1) EndStartHints(self);

        tutorial = self.database.GetTutorial(level);
        Active = tutorial is not null && tutorial.StepsCount > 0;
        steps = tutorial?.steps.ToList() ?? [];
        CurrentStepId = -1;
        self.tutorialCanvas?.SetActive(Active);
        if (!Active)
        {
            LevelObjectsSpawner.ResetInteractables();
            return;
        }

        CurrentStepId = 0;
        self.BeginStep();
        UIController.SetReplayButtonVisibility(false);
        UIController.SetSkipButtonVisibility(false);
    }

    /// <summary>Whether a swipe (press point minus pointer point, pixels, y up) goes the current step's way; the
    /// dominant axis decides and a tie counts as vertical.</summary>
    public static bool Approve(Vector2 delta) => CurrentStepId >= 0 && CurrentStepId < steps.Count && Classify(delta) == steps[CurrentStepId].direction;

    public static SwipeDirection Classify(Vector2 delta) => MathF.Abs(delta.X) > MathF.Abs(delta.Y)
        ? delta.X > 0 ? SwipeDirection.Left : SwipeDirection.Right
        : delta.Y > 0 ? SwipeDirection.Down : SwipeDirection.Top;

    /// <summary>Ends the current step; the next step's car is the only one that can be swiped from now on.</summary>
    public static void NextStep()
    {
        if (instance is not { } self || !Active) return;
        CurrentStepId++;
        self.StopAllCoroutines();
        pointerCase?.Kill();
        if (CurrentStepId < steps.Count)
        {
            if (StepCar is { } next) LevelObjectsSpawner.SetInteractables(next);
            self.FadePointer(self.BeginStep);
            return;
        }

        CurrentStepId = -1;
        Active = false;
        self.FadePointer(() =>
        {
            self.tutorialCanvas?.SetActive(false);
            LevelObjectsSpawner.ResetInteractables();
        });
    }

    /// <summary>The first level's hint rows: which of the two hint arrows a swipe turns off depends on the car's part
    /// name and on how many swipes came before.</summary>
    public static void OnFirstLevelSwipe(MovableController car)
    {
        if (instance is not { } self || !OnFirstLevel) return;
        var name = car.Transform.ChildCount > 0 ? car.Transform.GetChild(0).GameObject.Name : "";
        var count = MovableController.startTut++;
        var (first, second) = (self.startTut?.Transform.ChildCount > 0 ? self.startTut.Transform.GetChild(0).GameObject : null,
            self.startTut?.Transform.ChildCount > 1 ? self.startTut.Transform.GetChild(1).GameObject : null);
        switch (name, count)
        {
            case ("BlueCar", 0): first?.SetActive(false); second?.SetActive(true); break;
            case ("BlueCar", 1): first?.SetActive(false); second?.SetActive(false); self.inGameTut?.SetActive(false); break;
            case ("GreenCar", 0): first?.SetActive(true); second?.SetActive(false); break;
            case ("GreenCar", 1): first?.SetActive(false); second?.SetActive(false); break;
            default: return;
        }

        Prefs.SetInt(StartTutorialKey, 2);
    }

    protected override void Awake()
    {
        instance = this;
        (steps, tutorial, Active, CurrentStepId, pointerCase) = ([], null, false, -1, null);
        tutorialCanvas?.SetActive(false);
        PrefsSettings.EnsureLoaded();
        if (OnFirstLevel) Prefs.SetInt(StartTutorialKey, 0);
    }

    protected override void Update()
    {
        if (!OnFirstLevel || Prefs.GetInt(StartTutorialKey) != 1) return;
        if (inGameTut is { ActiveSelf: false }) inGameTut.SetActive(true);
        if (startTut is { ActiveSelf: false }) startTut.SetActive(true);
    }

    private static void EndStartHints(TutorialController self)
    {
        Prefs.SetInt(StartTutorialKey, 2);
        self.startTut?.SetActive(false);
    }

    private void BeginStep()
    {
        if (StepCar is not { } car) return;
        LevelObjectsSpawner.SetInteractables(car);
        StartCoroutine(PointerLoop(car, steps[CurrentStepId].direction));
    }

    private void FadePointer(Action then)
    {
        if (pointerImage is not { } pointer)
        {
            then();
            return;
        }

        pointerCase = Tweens.Float(pointer, pointer.Color.A, 0, 0.5f, SetAlpha).OnComplete(then);
    }

    private void SetAlpha(float alpha)
    {
        if (pointerImage is { } pointer) pointer.Color = pointer.Color with { A = alpha };
    }

    /// <summary>The pointer's path: from the car's back edge to its front edge (raised a unit), turned the step's way.</summary>
    public (Vector2 Start, Vector2 End) PointerPath(MovableController car, SwipeDirection direction)
    {
        var (start, end) = (ToCanvas(car.BackPosition + Vector3.UnitY), ToCanvas(car.ForwardPosition + Vector3.UnitY));
        var backwards = direction switch
        {
            SwipeDirection.Left => end.X > start.X,
            SwipeDirection.Right => end.X < start.X,
            SwipeDirection.Top => end.Y < start.Y,
            _ => end.Y > start.Y,
        };
        return backwards ? (end, start) : (start, end);
    }

    private Vector2 ToCanvas(Vector3 world)
    {
        var screen = CameraController.WorldToScreenPoint(world);
        var size = tutorialCanvasRect?.Size ?? Platform.Devices.Screen.Size;
        return screen / Platform.Devices.Screen.Size * size;
    }

    private IEnumerator PointerLoop(MovableController car, SwipeDirection direction)
    {
        if (pointerImage is not { } pointer) yield break;
        var rect = pointer.RectTransform;
        while (true)
        {
            var (start, end) = PointerPath(car, direction);
            rect.AnchoredPosition = start;
            SetAlpha(0);
            pointerCase = Tweens.Float(pointer, 0, 1, 0.5f, SetAlpha);
            yield return Wait.Seconds(0.5f);
            pointerCase = Tweens.Vector2(rect, start, end, 1.5f, value => rect.AnchoredPosition = value).SetEase(Ease.SineInOut);
            yield return Wait.Seconds(1.5f);
            pointerCase = Tweens.Float(pointer, 1, 0, 0.5f, SetAlpha);
            yield return Wait.Seconds(2f);
        }
    }

    [RunReset]
    private static void Reset() => (instance, Active, steps, tutorial, CurrentStepId, pointerCase) = (null, false, [], null, -1, null);
}
