using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>The playing screen's buttons and texts, and the poll of the rewarded-advert result.</summary>
public sealed class GameUIController : UICanvasAbstract
{
    /// <summary>The reward code of a level skip.</summary>
    public const int SkipReward = 1;

    /// <summary>The height of the replay and skip buttons over the bottom edge, in canvas units: above the banner and
    /// under the band the playing view keeps free of the board (<see cref="Bands"/>).</summary>
    public const float ButtonRowY = 120;

    /// <summary>How far down from the top edge the level, coins, menu, shop and moves display reach, in canvas units.</summary>
    public const float TopBarDepth = 205;

    private const float ButtonHeight = 80, Gap = 16;

    /// <summary>The shares of the screen's height that the bottom button row and the top bar cover, for the window's
    /// shape now; the playing view keeps the board out of them.</summary>
    public (float Below, float Above) Bands()
    {
        var scale = skipButton is { SizeDelta.Y: > 0 } button ? button.ScreenRect.Height / button.SizeDelta.Y : 1;
        var height = Math.Max(1, Screen.Height);
        return ((ButtonRowY + ButtonHeight + Gap) * scale / height, (TopBarDepth + Gap) * scale / height);
    }

    public int rewardValue;
    public string levelText = "";
    public string coinsAmountText = "";
    public bool replayShown;
    public bool skipShown;
    public GameObject? devPanel;
    public RectTransform? safeAreaPanel, replayButton, skipButton;
    public Text? levelLabel, coinsLabel;

    public void ReplayButton()
    {
        if (PuzzlePanels.CoverBoard) return;
        if (GameController.WinStage)
        {
            UITouchHandler.CanReplay = false;
            SetReplayButtonVisibility(false);
        }

        if (!UITouchHandler.CanReplay) return;
        GameController.ReplayLevel();
        SetReplayButtonVisibility(false);
        GameAudioController.PlayButtonAudio();
    }

    public void GameOverReplayButton()
    {
        if (!UITouchHandler.CanReplay) return;
        SetReplayButtonVisibility(false);
        UIController.instance?.gameOverPanel?.SetActive(false);
        UIController.instance?.mainMenuPanel?.SetActive(true);
        CameraController.ChangeAngleToGamePosition(LevelController.CurrentLevel!);
        GameAudioController.PlayButtonAudio();
        UITouchHandler.Enabled = true;
        LevelController.InitLevelWithTransition(LevelController.CurrentLevel!);
        MoveTable.Apply(MoveTableVersion.GameOverReplay, GameController.ActualLevelId);
    }

    public void SkipButton()
    {
        GameAudioController.PlayButtonAudio();
        GameController.SkipLevel();
    }

    /// <summary>Asks for a rewarded advert that earns what the code names (1: the level is skipped).</summary>
    public void GamePlayMenuReward(int reward)
    {
        // A value left over from another scene's request would be taken for this one.
        Prefs.SetInt(Keys.RewardWacthed, 0);
        Ads.RewardedAdShowMultiple();
        rewardValue = reward;
    }

    /// <summary>The SKIP buttons: a rewarded advert, and the skip once it has been watched. A run without an ads
    /// manager (a developer scene) has no advert to show, and skips at once.</summary>
    public void SkipForReward()
    {
        if (PuzzlePanels.CoverBoard) return;
        if (!Ads.Available)
        {
            SkipButton();
            return;
        }

        GameAudioController.PlayButtonAudio();
        GamePlayMenuReward(SkipReward);
    }

    public void StartGame()
    {
        GameController.StartGame();
        UIController.instance?.gameOverPanel?.SetActive(false);
    }

    public void ShopButton()
    {
        if (PuzzlePanels.CoverBoard) return;
        GameAudioController.PlayButtonAudio();
        Store.StoreUIController.instance?.OpenStore();
    }

    /// <summary>Back to the menu; works with or without an ads manager.</summary>
    public void MainMenu()
    {
        if (PuzzlePanels.CoverBoard) return;
        Guard.Run(() =>
        {
            GameAudioController.PlayButtonAudio();
            UIController.instance?.loadingPanel?.SetActive(true);
            Ads.LevelCompleteAdCall();
            Ads.HideBanner();
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            SceneManager.LoadScene(SceneNames.Menu);
        });
    }

    public void FirstLevelButton() => GameController.FirstLevelDev();

    public void PreviousLevel() => GameController.PrevLevelDev();

    public void NextLevelButton() => GameController.NextLevelDev();

    public void HideButton() => devPanel?.SetActive(false);

    public void SetLevelText(int level)
    {
        levelText = "LEVEL " + (level + 1);
        if (levelLabel is not null) levelLabel.Content = levelText;
    }

    public void SetCoinsAmount(int coins)
    {
        coinsAmountText = coins.ToString();
        if (coinsLabel is not null) coinsLabel.Content = coinsAmountText;
    }

    public void SetReplayButtonVisibility(bool shown)
    {
        replayShown = shown;
        Slide(replayButton, new Vector2(shown ? 0 : 200, ButtonRowY), Ease.QuadOut);
    }

    public void SetSkipButtonVisibility(bool shown)
    {
        skipShown = shown;
        Slide(skipButton, new Vector2(shown ? 0 : -200, ButtonRowY), shown ? Ease.QuadOut : Ease.BackOut);
    }

    private static void Slide(RectTransform? button, Vector2 to, Ease ease)
    {
        if (button is null) return;
        Tweens.Vector2(button, button.AnchoredPosition, to, 0.5f, position => button.AnchoredPosition = position).SetEase(ease);
    }

    protected override void Awake()
    {
        base.Awake();
        if (safeAreaPanel is not null) safeAreaPanel.AnchoredPosition = new Vector2(0, -UIController.SafeAreaTopOffset);
    }

    protected override void Update() => Guard.Run(this, static controller => controller.PollReward(), "the reward report");

    private void PollReward()
    {
        switch (Prefs.GetInt(Keys.RewardWacthed))
        {
            case 1 when rewardValue == SkipReward:
                // One report, one skip.
                Prefs.SetInt(Keys.RewardWacthed, 0);
                rewardValue = 0;
                SkipButton();
                break;
            case 2:
                Prefs.SetInt(Keys.RewardWacthed, 0);
                Prefs.SetInt(Keys.RewardCompleted, 0);
                UIController.instance?.rewardNotAvailablePanel?.SetActive(true);
                break;
            case 3:
                Prefs.SetInt(Keys.RewardWacthed, 0);
                UIController.instance?.noInternetPanel?.SetActive(true);
                break;
        }
    }
}
