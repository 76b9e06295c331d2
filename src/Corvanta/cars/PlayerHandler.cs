namespace Corvanta.Cars;

/// <summary>The drag race's component on the player's car; the level build enables it in a drag stage.</summary>
public sealed class PlayerHandler : Behaviour
{
    /// <summary>The player's car reached the finish first.</summary>
    public static bool LevelClear;

    /// <summary>The opponent reached the finish first.</summary>
    public static bool gameOver;

    protected override void Start() => LevelClear = gameOver = false;

    [RunReset]
    private static void Reset() => LevelClear = gameOver = false;
}
