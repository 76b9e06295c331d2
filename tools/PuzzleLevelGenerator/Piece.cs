namespace Corvanta.Tools.PuzzleLevelGenerator;

/// <summary>A car or an obstacle of a board being built: its kind, its file placement and the cells it covers.</summary>
internal sealed record Piece(int Kind, bool IsCar, int X, int Y, int Angle, (int X, int Y)[] Cells)
{
    /// <summary>One cell along the car's axis: columns for a car across the board, rows for one along it.</summary>
    public (int X, int Y) Step => Angle % 180 != 0 ? (1, 0) : (0, 1);

    /// <summary>A piece of the given length lying on cells from (x, y) along its axis, with the file's cell and angle.</summary>
    public static Piece Lying(int kind, bool isCar, int x, int y, int length, bool across, bool flipped)
    {
        var cells = Enumerable.Range(0, length).Select(i => across ? (x + i, y) : (x, y + i)).ToArray();

        // The file names the front-left cell: at 0 the top row, 180 the bottom one, 90 the right column, 270 the left.
        var (angle, cx, cy) = across ? (flipped ? (90, x + length - 1, y) : (270, x, y)) : (flipped ? (180, x, y + length - 1) : (0, x, y));
        return new Piece(kind, isCar, cx, cy, angle, cells);
    }

    public Piece Shifted(int by)
    {
        var (dx, dy) = Step;
        return this with { X = X + dx * by, Y = Y + dy * by, Cells = [.. Cells.Select(c => (c.X + dx * by, c.Y + dy * by))] };
    }
}
