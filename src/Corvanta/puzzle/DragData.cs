namespace Corvanta.Puzzle;

/// <summary>The car picked by a press and where the press was (screen pixels, y up).</summary>
public sealed class DragData
{
    public MovableController? Movable;
    public Vector2 PressPosition;
}
