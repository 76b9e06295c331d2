namespace Corvanta.Scenes.Levels;

/// <summary>One thing wrong with a level file: where it is and what is wrong.</summary>
public sealed record LevelProblem(string File, int Line, string Field, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Field}: {Message}";
}
