using Corvanta.Common;
using Corvanta.Services;

namespace Corvanta.Menu;

// Rewarded videos asked for in the menu: the button stores its reward code, the ads manager reports through
// "RewardWacthed", and the menu grants what the code names on the frame it sees the report.
public sealed partial class MenuManager
{
    /// <summary>The menu's reward codes: 200 coins, the look on show (2 to 9, in the order of the kinds of look with
    /// camber and suspension at 5 and 6), a car lent for one race (10 + its slot), a video towards drag racing.</summary>
    public const int CoinsReward = 1, FirstLookReward = 2, LastLookReward = 9, FirstLentCarReward = 12, LastLentCarReward = 37,
        DragModeRewardCode = 40;

    /// <summary>The coins one coin video earns.</summary>
    public const int CoinsRewardAmount = 200;

    /// <summary>The garage's offer to race the car on show once for a video; only for cars not owned.</summary>
    public GameObject? tryCarBtn;

    /// <summary>Asks for a rewarded video that earns what the code names.</summary>
    public void MainMenuReward(int i) => GamePlayMenuReward(i);

    /// <summary>Asks for a rewarded video that earns what the code names; without an ads manager nothing is asked and the
    /// code is still kept.</summary>
    public void GamePlayMenuReward(int i)
    {
        // A report left from a code nobody granted would otherwise pay out for this request before its video is seen.
        Prefs.SetInt(Keys.RewardWacthed, 0);
        MenuServices.RewardedAdShowMultiple();
        rewardValue = i;
    }

    /// <summary>The garage's try button: a video that lends the car on show for one race.</summary>
    public void TryCarReward()
    {
        var code = LentCarCode(vehicleManager?.counter ?? i);
        if (code is { } lent) MainMenuReward(lent);
    }

    // Cars 0 and 1 have no lending code.
    private static int? LentCarCode(int slot) => slot + 10 is var code and >= FirstLentCarReward and <= LastLentCarReward ? code : null;

    protected override void Update() => Guard.Run(this, static menu => menu.PollReward(), "the menu's reward poll");

    // A reward is also paid the moment it is earned, inside the save that marks it earned.
    protected override void OnEnable() => AdsCallerManager.RewardEarned += Update;

    protected override void OnDisable() => AdsCallerManager.RewardEarned -= Update;

    /// <summary>Grants at most one reward a frame; a report for a code the menu does not know stays for whoever asked.</summary>
    private void PollReward()
    {
        // A reward is its report cleared and its payment made: saved together, so a crash cannot take one without the other.
        using var reward = Prefs.Transaction();
        var watched = Prefs.GetInt(Keys.RewardWacthed) == 1;
        if (watched && rewardValue == CoinsReward)
        {
            Prefs.SetInt(Keys.RewardWacthed, 0);
            CoinPurse.Earn(CoinsRewardAmount);
            CoinAmountCalculator();
        }
        else if (watched && LookOfReward(rewardValue) is { } kind)
        {
            Prefs.SetInt(Keys.RewardWacthed, 0);
            GrantLook(kind);
        }

        if (Prefs.GetInt(Keys.RewardWacthed) == 1 && rewardValue is >= FirstLentCarReward and <= LastLentCarReward) TryCarRewardPurchase();

        switch (Prefs.GetInt(Keys.RewardWacthed))
        {
            case 1 when rewardValue == DragModeRewardCode:
                DragModeReward();
                break;
            case 2:
                Prefs.SetInt(Keys.RewardWacthed, 0);
                Widgets.Show(rewardNotAvailablePanel, true);
                break;
            case 3:
                Prefs.SetInt(Keys.RewardWacthed, 0);
                Widgets.Show(noInternetPanel, true);
                break;
        }
    }

    /// <summary>Lends the car of the reward code for one race, which starts at once with the mode and level chosen last.</summary>
    public void TryCarRewardPurchase()
    {
        LentCar.Lend(rewardValue - 10);
        Prefs.SetInt(Keys.RewardWacthed, 0);
        // A first run (or a last choice of the puzzle) leaves no mode to race in: the first challenge level is.
        HandOff.EnsureCarMode();
        CoinAmountCalculator();
        LoadDriftRaceScene();
    }

    /// <summary>One video towards drag racing; the last of the three opens it for good.</summary>
    public void DragModeReward()
    {
        var left = Prefs.GetInt(MenuKeys.DragRewardAmount);
        if (left is >= 1 and <= 3)
        {
            Prefs.SetInt(MenuKeys.DragRewardAmount, left - 1);
            Widgets.SetText(dragModeUnlockRewardAmount, DragRewardText(left - 1));
            if (left == 1)
            {
                ModeSelectDrag();
                ModeLock();
            }
        }

        Prefs.SetInt(Keys.RewardWacthed, 0);
        CoinAmountCalculator();
    }

    /// <summary>The drag panel's count of videos still to watch.</summary>
    public static string DragRewardText(int left) => $" WATCH {left} REWARD VIDEO.";

    /// <summary>The reward code of the video that grants the look of that kind on show: the kinds in their order.</summary>
    public static int RewardCodeOf(Cosmetic kind) => FirstLookReward + (int)kind;

    private static Cosmetic? LookOfReward(int code) =>
        code is >= FirstLookReward and <= LastLookReward ? (Cosmetic)(code - FirstLookReward) : null;

    // The video pays the price and the purchase takes it back, so the player keeps the coins and owns the item. Only
    // the item still on show and not yet owned is paid for: a video cannot leave coins behind.
    private void GrantLook(Cosmetic kind)
    {
        if (_onPreview != kind || CosmeticRules.IsOwned(kind, CustomisedSlot, colorIndex)) return;
        CoinPurse.Earn(cpPrice);
        Buy(kind);
    }
}
