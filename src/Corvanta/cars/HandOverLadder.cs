namespace Corvanta.Cars;

/// <summary>How long after the start camera takes off the player gets the controls, by mode and level.</summary>
public static class HandOverLadder
{
    /// <summary>What a challenge or steering level past the ladder waits.</summary>
    public const float BeyondLadder = 3.0f;

    private static readonly float[] ChallengeAndSteering =
    [
        1.5f, 1.3f, 3.2f, 2.4f, 3.3f, 2.4f, 2.0f, 2.2f, 1.4f, 2.4f,
        2.4f, 1.25f, 2.4f, 3.0f, 3.0f, 2.5f, 3.4f, 3.0f, 1.8f, 2.6f,
        1.4f, 1.4f, 3.1f, 2.2f, 2.2f, 2.4f, 2.4f, 1.2f, 1.25f, 2.4f,
        2.4f, 2.7f, 2.6f, 1.8f, 2.4f, 2.0f, 2.0f, 2.6f, 3.2f, 1.2f,
        1.3f, 3.4f, 2.2f, 1.6f, 1.1f, 3.4f, 1.6f, 3.4f, 3.4f, 2.4f,
        3.4f, 1.4f, 3.4f, 3.4f, 1.4f, 3.4f, 3.4f, 3.4f, 3.4f, 1.4f,
        1.35f, 1.35f, 3.35f, 1.35f, 1.35f, 1.35f, 1.35f, 3.2f, 2.8f, 1.35f,
        1.35f, 1.35f, 1.35f, 1.35f, 1.6f, 2.1f, 1.35f, 1.35f, 1.6f, 1.8f,
    ];

    // The same as the first thirty above but for levels 2, 3 and 12.
    private static readonly float[] Multiplayer =
    [
        1.5f, 3.2f, 1.3f, 2.4f, 3.3f, 2.4f, 2.0f, 2.2f, 1.4f, 2.4f,
        2.4f, 2.4f, 2.4f, 3.0f, 3.0f, 2.5f, 3.4f, 3.0f, 1.8f, 2.6f,
        1.4f, 1.4f, 3.1f, 2.2f, 2.2f, 2.4f, 2.4f, 1.2f, 1.25f, 2.4f,
    ];

    /// <summary>The delay of a challenge or steering level; any number off the ladder waits 3 s.</summary>
    public static float ForChallengeOrSteering(int level) =>
        level is >= 1 and <= 80 ? ChallengeAndSteering[level - 1] : BeyondLadder;

    /// <summary>The delay of a multiplayer level, or null past the ladder: that level hands over on arrival only.</summary>
    public static float? ForMultiplayer(int level) => level is >= 1 and <= 30 ? Multiplayer[level - 1] : null;
}
