/*
 * Parses small start-point texts and checks both what the table holds and how it refuses a bad
 * line. Level numbers in the text count from 1 while the arrays count from 0, so "parking 8" lands
 * in Parking[7]. The arrays have a fixed length per mode however few levels are listed.
 */
using Corvanta.Scenes;

namespace Corvanta.Tests.Levels;

public sealed class SpawnTableTests
{
    [Fact]
    public void Listed_levels_get_their_point_and_the_rest_their_mode_s_default()
    {
        var table = SpawnTable.Parse("""
            # comment
            parking 8 0,0,14 180
            computer 2 3,0,1 90   # trailing comment
            route 2 1,0,2 3,0,4
            """);

        Assert.Equal(new SpawnPose(new Vector3(0, 0, 14), 180), table.Parking[7]);
        // Defaults differ by mode: the origin for parking, x = 4 for computer and x = -4 for drag.
        // A level without a route gets an empty list.
        Assert.Equal(new SpawnPose(Vector3.Zero, 0), table.Parking[6]);
        Assert.Equal(new SpawnPose(new Vector3(3, 0, 1), 90), table.Computer[1]);
        Assert.Equal(new Vector3(4, 0, 0), table.Computer[0].Position);
        Assert.Equal(new Vector3(-4, 0, 0), table.Drag[9].Position);
        Assert.Equal([new Vector3(1, 0, 2), new Vector3(3, 0, 4)], table.Routes[1]);
        Assert.Empty(table.Routes[0]);
        Assert.Equal((90, 30, 30, 10), (table.Parking.Length, table.Multiplayer.Length, table.Computer.Length, table.Drag.Length));
    }

    /// <summary>
    /// Some cases would get past a plain number parse: nan and Infinity are valid floats in .NET
    /// but are refused as positions or yaws. 99999999999 is too large for an int, so it is reported
    /// as no level number instead of as out of range.
    /// </summary>
    [Theory]
    [InlineData("parking 91 0,0,0 0", "level 91 is not in 1 to 90")]
    [InlineData("drag 0 0,0,0 0", "level 0 is not in 1 to 10")]
    [InlineData("parking 1 0,0 0", "a position is x,y,z")]
    [InlineData("parking 1 0,0,0", "write parking LEVEL x,y,z YAW")]
    [InlineData("garage 1 0,0,0 0", "unknown mode \"garage\"")]
    [InlineData("route 3 0,nan,0", "\"nan\" is not a number")]
    [InlineData("parking 99999999999 0,0,0 0", "\"99999999999\" is not a level number")]
    [InlineData("parking 1 0,0,0 Infinity", "\"Infinity\" is not a number")]
    public void A_faulty_line_names_its_line(string line, string message)
    {
        // The comment line in front puts the faulty line second, which shows that comment lines
        // are counted too.
        var error = Assert.Throws<InvalidDataException>(() => SpawnTable.Parse("# start points\n" + line));
        Assert.StartsWith("spawns.txt:2: ", error.Message);
        Assert.Contains(message, error.Message);
    }
}
