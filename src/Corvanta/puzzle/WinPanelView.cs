using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>Draws the win panel lying on the board as part of the screen's interface: its texts follow the panel's
/// state, and the coin count sits where the coins gather.</summary>
public sealed class WinPanelView : Behaviour
{
    public GameObject? panel;
    public CanvasGroup? group;
    public Text? perfect, coins, noThanks;
    public RectTransform? coinIcon;
    public CanvasScaler? scaler;

    /// <summary>The win panel's extra button; like the one on the board, it takes presses only once the coins are in.</summary>
    public GameObject? getX3Button;

    public const string PerfectLine = "PERFECT!", SkippedLine = "LEVEL SKIPPED";
    public static readonly Color PerfectColor = new(1f, 0.8f, 0.15f);

    protected override void LateUpdate()
    {
        var win = LevelController.Environment?.EnvironmentWinPanel;
        var shown = win?.IsShown ?? false;
        panel?.SetActive(shown);
        getX3Button?.SetActive(shown && GameController.WinStage && UITouchHandler.Enabled);
        if (!shown || win is null) return;
        if (group is not null) group.Alpha = win.canvasAlpha;
        if (coins is not null) coins.Content = win.coins;
        if (perfect is not null && win.perfectText is { } text)
        {
            perfect.Transform.LocalScale = text.LocalScale;

            // A skipped level was not cleared: no praise for it.
            perfect.Content = LevelController.WonBySkip ? SkippedLine : PerfectLine;
            perfect.Color = LevelController.WonBySkip ? Color.White : PerfectColor;
        }
        noThanks?.GameObject.SetActive(win.noThanksText?.GameObject.ActiveSelf ?? false);
        if (noThanks is not null) noThanks.Color = noThanks.Color with { A = win.noThanksAlpha };
        if (coinIcon is not null && scaler is not null && win.coinImage is { } icon && CameraController.instance is not null)
        {
            var scale = scaler.ScaleFor(Corvanta.Platform.Devices.Screen.Size);
            coinIcon.AnchoredPosition = CameraController.WorldToScreenPoint(win.CoinPoint) / scale;
            coinIcon.Transform.LocalScale = icon.LocalScale;
        }
    }
}
