namespace Corvanta.Puzzle;

/// <summary>Where a piece stands. The board of W x H cells covers x 0..W and z 0..H, row 0 lying at z = H; a piece's
/// cell is its front-left cell and its yaw turns its forward (+z) about the vertical axis.</summary>
public static class BoardGeometry
{
    /// <summary>True when the piece lies across the board and slides along x.</summary>
    public static bool SlidesAlongX(int angle) => angle % 180 != 0;

    /// <summary>From the placement cell's corner to the piece's centre, turned with the piece.</summary>
    public static Vector3 Offset(Int2 size, int angle) =>
        Rotations.Yaw(angle).Rotate(new Vector3(size.x, 0, -size.y) * 0.5f);

    /// <summary>The piece's centre on a board of that height.</summary>
    public static Vector3 Position(Int2 size, Int2 cell, int angle, int height)
    {
        var offset = Offset(size, angle);
        var position = new Vector3(offset.X + cell.x, offset.Y, offset.Z + (height - cell.y));
        return position + angle switch
        {
            90 or -270 => new Vector3(1, 0, 0),
            180 or -180 => new Vector3(1, 0, -1),
            270 or -90 => new Vector3(0, 0, -1),
            _ => Vector3.Zero,
        };
    }

    /// <summary>The cells (column, row) the piece covers.</summary>
    public static IEnumerable<Int2> Cells(Int2 size, Int2 cell, int angle, int height)
    {
        var centre = Position(size, cell, angle, height);
        var (across, along) = SlidesAlongX(angle) ? (size.y, size.x) : (size.x, size.y);
        var minX = (int)MathF.Round(centre.X - across * 0.5f);
        var maxZ = (int)MathF.Round(centre.Z + along * 0.5f);
        for (var row = height - maxZ; row < height - maxZ + along; row++)
        {
            for (var column = minX; column < minX + across; column++) yield return new Int2(column, row);
        }
    }
}
