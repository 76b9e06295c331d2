namespace Corvanta.Puzzle;

/// <summary>Two whole numbers: a board cell (x column, y row from the far edge) or a size in cells.</summary>
public readonly record struct Int2(int x, int y)
{
    public override string ToString() => $"({x}, {y})";
}
