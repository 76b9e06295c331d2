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

    // Progress.
    public const string UnlockLevels = "UnlockLevels";
    public const string UnlockSteeringLevels = "UnlockSteeringLevels";
    public const string UnlockMultiplayerLevels = "UnlockMultiplayerLevels";
    public const string TotalCoins = "TotalCoins";
    public const string CarUpgrade = "CarUpgrade";

    // The chosen and the lent car.
    public const string Player = "Player";
    public const string PlayerPrevious = "PlayerPrevious";
    public const string TryRewardPressed = "TryRewardPressed";

    // Settings.
    public const string Music = "music";
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";
    public const string ControlSide = "ControlSide";

    /// <summary>How a rewarded ad reports back to the scene that asked for it.</summary>
    public const string RewardWacthed = "RewardWacthed";

    /// <summary>The flag of drag stage 1 to 10.</summary>
    public static string Stage(int stage) => $"Stage{stage}";

    public static string StageLevels(int stage) => $"Stage{stage}_Levels";

    public static string UnlockStageLevels(int stage) => $"Unlock_Stage{stage}_Levels";

    /// <summary>Ownership of the car in a slot.</summary>
    public static string CarOwned(int slot) => $"Player_{slot}";

    /// <summary>An upgrade value of the car in a slot; the suffix includes its underscore.</summary>
    public static string CarStat(int slot, string suffix) => $"Player_{slot}{suffix}";
}
