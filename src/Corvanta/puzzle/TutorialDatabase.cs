namespace Corvanta.Puzzle;

/// <summary>The levels that come with guided swipes.</summary>
public sealed class TutorialDatabase
{
    public List<TutorialInfo> tutorials = [];

    /// <summary>The first tutorial of that level, or null.</summary>
    public TutorialInfo? GetTutorial(Level level) => tutorials.FirstOrDefault(tutorial => tutorial.level == level);
}
