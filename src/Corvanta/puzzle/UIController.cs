using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>The puzzle interface's panels and the calls the level flow makes on the playing screen.</summary>
public sealed class UIController : Behaviour
{
    public static UIController? instance;

    /// <summary>Negative until first asked for.</summary>
    public static float safeAreaTopOffset = -1;

    public GameObject? gameOverPanel, mainMenuPanel, movesLeft, rewardNotAvailablePanel, noInternetPanel, loadingPanel, modeComplete;
    public GameUIController? gameUI;

    /// <summary>The game-over panel's line under its title: why the level was lost.</summary>
    public Text? gameOverReason;
    public Image? blackFadePanel;
    public Canvas? blackFadeCanvas;

    public GameUIController? GameUI => gameUI;

    /// <summary>How far the top of the screen lies outside its safe area, worked out once. A desktop window is safe
    /// all over.</summary>
    public static float SafeAreaTopOffset
    {
        get
        {
            if (safeAreaTopOffset < 0) safeAreaTopOffset = 0;
            return safeAreaTopOffset;
        }
    }

    public static void SetLevel(int level) => instance?.gameUI?.SetLevelText(level);

    public static void SetReplayButtonVisibility(bool shown) => instance?.gameUI?.SetReplayButtonVisibility(shown);

    public static void SetSkipButtonVisibility(bool shown) => instance?.gameUI?.SetSkipButtonVisibility(shown);

    /// <summary>Shows the game-over panel with the reason for the loss.</summary>
    public static void ShowGameOver(LossReason reason, int moveLimit)
    {
        if (instance is null) return;
        if (instance.gameOverReason is { } line) line.Content = ReasonLine(reason, moveLimit);
        instance.gameOverPanel?.SetActive(true);
    }

    public static string ReasonLine(LossReason reason, int moveLimit) => reason switch
    {
        LossReason.OutOfMoves => $"ALL {moveLimit} MOVES ARE USED UP",
        _ => "A CAR HIT A PEDESTRIAN",
    };

    public static void SetCoinsAmount(int coins) => instance?.gameUI?.SetCoinsAmount(coins);

    protected override void Awake() => instance = this;

    /// <summary>The scene opens from black.</summary>
    protected override void Start()
    {
        instance = this;
        if (blackFadeCanvas is null || blackFadePanel is not { } panel) return;
        blackFadeCanvas.Enabled = true;
        panel.Color = Color.Black;
        Tweens.Float(panel, 1, 0, 0.5f, alpha => panel.Color = panel.Color with { A = alpha })
            .OnComplete(() => blackFadeCanvas.Enabled = false);
    }

    [RunReset]
    private static void Reset() => (instance, safeAreaTopOffset) = (null, -1);
}
