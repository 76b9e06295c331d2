namespace Corvanta.Common;

/// <summary>Preference keys that more than one subsystem uses. Saved games rely on every spelling, odd ones included.</summary>
public static class Keys
{
    // The chosen mode and level.
    public const string SimpleMode = "SimpleMode";
    public const string SteeringMode = "SteeringMode";
    public const string MultiplayerMode = "MultiplayerMode";
    public const string Levels = "Levels";
    public const string SteeringLevels = "SteeringLevels";
    public const string MultiPlayerLevels = "MultiPlayerLevels";
    public const string DragRace = "DragRace";
    public const string NextPressed = "NextPressed";
    public const string StuntMode = "StuntMode";

    // Progress.
    public const string UnlockLevels = "UnlockLevels";
    public const string UnlockSteeringLevels = "UnlockSteeringLevels";
    public const string UnlockMultiplayerLevels = "UnlockMultiplayerLevels";
    public const string TotalCoins = "TotalCoins";
    public const string CarUpgrade = "CarUpgrade";
    public const string DragRaceUnlocked = "DragRaceUnlocked";

    // Hints and tutorials.
    public const string FingerTutGamePlay = "FingerTutGamePlay";
    public const string GamePlayFirstTime = "GamePlayFirstTime";
    public const string TireTut = "TireTut";

    /// <summary>1 when the next upgrade suggestion may carry the try-car offer.</summary>
    public const string RewardPanelStatus = "RewardPanelStatus";

    /// <summary>The upgrade suggestion ladder, step 0 to 6: 0 not offered, 1 offered, 2 done in the garage.</summary>
    public static readonly string[] UpgradeLadder =
        ["Stage1_1Upgrade", "Stage1_2Upgrade", "Stage1_3Upgrade", "Stage1_4Upgrade", "Stage2_1Upgrade", "Stage2_2Upgrade", "Stage1_5Upgrade"];

    // The chosen and the lent car.
    public const string Player = "Player";
    public const string PlayerPrevious = "PlayerPrevious";
    public const string TryRewardPressed = "TryRewardPressed";

    // Settings.
    public const string Music = "music";
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";
    public const string ControlSide = "ControlSide";
    public const string FrontCamera = "FrontCamera";

    /// <summary>The speed mode of parking levels, 1 slow to 3 high; absent or 0 counts as slow.</summary>
    public const string Speed = "Speed";

    /// <summary>How a rewarded ad reports back to the scene that asked for it.</summary>
    public const string RewardWacthed = "RewardWacthed";
    public const string RewardCompleted = "RewardCompleted";

    /// <summary>The flag of drag stage 1 to 10.</summary>
    public static string Stage(int stage) => $"Stage{stage}";

    public static string StageLevels(int stage) => $"Stage{stage}_Levels";

    public static string UnlockStageLevels(int stage) => $"Unlock_Stage{stage}_Levels";

    /// <summary>Ownership of the car in a slot.</summary>
    public static string CarOwned(int slot) => $"Player_{slot}";

    /// <summary>An upgrade value of the car in a slot; the suffix includes its underscore.</summary>
    public static string CarStat(int slot, string suffix) => $"Player_{slot}{suffix}";
}
