namespace Corvanta.Puzzle.Store;

/// <summary><c>Dummy</c> products are placeholders that are never unlocked.</summary>
public enum BehaviourType
{
    Default = 0,
    Dummy = 1,
}
