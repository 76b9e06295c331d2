namespace Corvanta.Puzzle;

/// <summary>The layers of the puzzle board.</summary>
public static class PuzzleLayers
{
    public const int Cars = 8;
    public const int Obstacles = 9;
    public const int WorldButtons = 10;
    public const int Props = 13;
}
