/*
 * Checks how BoardGeometry turns a piece's size, cell, angle and board height into a world centre
 * and the cells it covers. Cell rows count down from the top of the board while world z counts up,
 * so the height enters each result.
 */
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class BoardGeometryTests
{
    /// <summary>
    /// First row: a 1 by 2 piece at cell 2,0 has its centre at x = 2 + 0.5 and z = 6 - 0 - 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 0, 0, 6, "2,0 2,1", 2.5f, 5f)]
    [InlineData(1, 2, 2, 0, 90, 6, "1,0 2,0", 2f, 5.5f)]
    [InlineData(1, 2, 2, 3, 180, 6, "2,2 2,3", 2.5f, 3f)]
    [InlineData(1, 2, 2, 3, -180, 6, "2,2 2,3", 2.5f, 3f)]
    [InlineData(1, 2, 2, 3, 270, 6, "2,3 3,3", 3f, 2.5f)]
    [InlineData(1, 2, 2, 3, -90, 6, "2,3 3,3", 3f, 2.5f)]
    [InlineData(1, 2, 3, 1, -270, 6, "2,1 3,1", 3f, 4.5f)]
    [InlineData(1, 3, 4, 6, 180, 8, "4,4 4,5 4,6", 4.5f, 2.5f)]
    [InlineData(2, 1, 3, 1, 90, 5, "3,1 3,2", 3.5f, 3f)]
    [InlineData(2, 1, 0, 4, 0, 5, "0,4 1,4", 1f, 0.5f)]
    public void A_placement_covers_the_cells_from_its_front_left_cell(int sx, int sy, int cx, int cy, int angle, int height,
        string cells, float x, float z)
    {
        var size = new Int2(sx, sy);
        var centre = BoardGeometry.Position(size, new Int2(cx, cy), angle, height);
        Assert.Equal(x, centre.X, 4);
        Assert.Equal(0, centre.Y, 4);
        Assert.Equal(z, centre.Z, 4);
        var covered = BoardGeometry.Cells(size, new Int2(cx, cy), angle, height).Select(c => $"{c.x},{c.y}").Order();
        Assert.Equal(cells.Split(' ').Order(), covered);
    }

    [Fact]
    public void The_offset_turns_with_the_piece()
    {
        // Unturned, the centre lies at (0.5, -1) from the cell's corner; a quarter turn makes that
        // (-1, -0.5).
        var offset = BoardGeometry.Offset(new Int2(1, 2), 90);
        Assert.Equal(-1, offset.X, 4);
        Assert.Equal(-0.5f, offset.Z, 4);
    }
}
