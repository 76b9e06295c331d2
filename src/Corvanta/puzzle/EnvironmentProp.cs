namespace Corvanta.Puzzle;

/// <summary>A prop beside the board that reacts when tapped.</summary>
public abstract class EnvironmentProp : Behaviour
{
    public abstract void Tap();
}
