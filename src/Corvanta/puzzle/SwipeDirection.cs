namespace Corvanta.Puzzle;

/// <summary>The way a swipe goes on the screen.</summary>
public enum SwipeDirection
{
    Left = 0,
    Top = 1,
    Right = 2,
    Down = 3,
}
