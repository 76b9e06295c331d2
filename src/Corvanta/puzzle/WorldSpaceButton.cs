namespace Corvanta.Puzzle;

/// <summary>The win panel's extra button lying on the board, clicked through the board input.</summary>
public sealed class WorldSpaceButton : Behaviour
{
    public void Click() => LevelController.Environment?.GetX3Click();
}
