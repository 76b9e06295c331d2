using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Vehicles;
using Corvanta.Services;

namespace Corvanta.Levels;

// What the running level does every frame: the start signal, the proximity views, the rewarded-ad result and the
// nitrous gauge; and the reward requests it answers.
public sealed partial class GameManager
{
    private const int CoinsReward = 1, CoinsRewardAmount = 400, FirstLentCarCode = 12, LastLentCarCode = 37;

    protected override void Update() => Guard.Run(this, static manager => manager.Frame(), "the level's frame");

    // A reward is also paid the moment it is earned, inside the save that marks it earned.
    protected override void OnEnable() => AdsCallerManager.RewardEarned += PayEarnedReward;

    protected override void OnDisable() => AdsCallerManager.RewardEarned -= PayEarnedReward;

    private void PayEarnedReward() => Guard.Run(this, static manager => manager.PollReward(), "the level's reward");

    private void Frame()
    {
        if (StartCamera.startTextBool)
        {
            startText!.GameObject.SetActive(true);
            startText.Content = "GO!";
            StartCamera.startTextBool = false;
            Invoke(nameof(TextDisable), 1);
        }

        if (!noCameraBool)
        {
            frontCamera!.SetActive(false);
            backCamera!.SetActive(false);
        }

        PollReward();
        if (nosBtn.IsAlive() && nosBtn.GetComponent<DrivingButton>() is { Pressing: true }) NosBtnPressed();
    }

    private void PollReward()
    {
        // A reward is its report cleared and its payment made: saved together, so a crash cannot take one without the other.
        using var reward = Prefs.Transaction();
        var result = Prefs.GetInt(Keys.RewardWacthed);
        if (result == 1 && rewardValue == CoinsReward)
        {
            Prefs.SetInt(Keys.RewardWacthed, 0);
            Prefs.SetInt(Keys.TotalCoins, Coins.Plus(Prefs.GetInt(Keys.TotalCoins), CoinsRewardAmount));
            CoinAmountCalculator();
        }
        else if (result == 2)
        {
            Prefs.SetInt(Keys.RewardWacthed, 0);
            rewardNotAvailablePanel!.SetActive(true);
            LevelAds.HideBanner_2();
        }
        else if (result == 3)
        {
            Prefs.SetInt(Keys.RewardWacthed, 0);
            noInternetPanel!.SetActive(true);
        }

        // Any other code with a 1 is another scene's reward and stays in the key for it.
        if (Prefs.GetInt(Keys.RewardWacthed) == 1 && rewardValue is >= FirstLentCarCode and <= LastLentCarCode) TryCarRewardPurchase();
    }

    /// <summary>Hides "GO!"; in a multiplayer level the computer car's driver starts.</summary>
    public void TextDisable() => Guard.Run(() =>
    {
        startText!.GameObject.SetActive(false);
        if (Prefs.IsOn(Keys.MultiplayerMode)) carAI[carNo].Require<TrafficAIRealistic>().Enabled = true;
    }, nameof(TextDisable));

    /// <summary>Asks for a rewarded ad with reward code <paramref name="i"/>: 1 is 400 coins, 12 to 37 lend car
    /// code - 10 for one level.</summary>
    public void GamePlayMenuReward(int i)
    {
        LevelAds.RewardedAdShowMultiple();
        rewardValue = i;
    }

    /// <summary>Lends the car of the reward code and plays the level again with it.</summary>
    public void TryCarRewardPurchase()
    {
        LentCar.Lend(rewardValue - 10);
        Prefs.SetInt(Keys.RewardWacthed, 0);
        CoinAmountCalculator();
        LoadDriftRaceScene();
    }

    /// <summary>Loads the gameplay scene afresh.</summary>
    public void LoadDriftRaceScene()
    {
        Time.TimeScale = 1;
        SceneManager.LoadSceneAsync(SceneNames.Gameplay);
    }

    /// <summary>The proximity views may show from now on.</summary>
    public void BackCameraActiveStart() => noCameraBool = true;

    /// <summary>Selects the car's handling preset, for this car and the player's cars of the rest of the run.</summary>
    public void PlayerBehavior(int index) => Guard.Run(() =>
    {
        var car = CarControllerOf(Player[p])!;
        car.SelectHandling(index);
        if (car.HandlingIndex == index) CarController.ChosenHandling = index;
    }, nameof(PlayerBehavior));
}
