namespace Corvanta.Puzzle;

/// <summary>The puzzle's settings; the name is the suffix of the store key and the number is fixed.</summary>
public enum Key
{
    Vibration = 0,
    Volume = 1,
    CurrentLevelID = 2,
    ActualLevelID = 3,
    CarSkinID = 4,
    EnvironmentSkinID = 5,
    CoinsCountID = 6,
    KeysCountID = 7,
    LastKeyPickedLevelID = 8,
}
