namespace Corvanta.Puzzle;

/// <summary>The guided swipes of one level, in order.</summary>
public sealed class TutorialInfo
{
    public Level? level;
    public List<TutorialStep> steps = [];

    public int StepsCount => steps.Count;

    public TutorialStep GetStep(int index) => steps[index];
}
