namespace Corvanta.Puzzle;

/// <summary>One typed setting: the value shipped with the game and the value in use.</summary>
public sealed class Setting<T>(T defaultValue)
{
    public T defaultValue = defaultValue;
    public T value = defaultValue;
}
