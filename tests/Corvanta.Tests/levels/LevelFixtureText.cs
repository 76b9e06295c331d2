namespace Corvanta.Tests.Levels;

/// <summary>Level file text the level tests build on.</summary>
public static class LevelFixtureText
{
    /// <summary>Scene "Level1": the ground and one bay at (0, 0, 22) with the point hierarchy a level needs; ends with
    /// a line break, so a test appends its own lines.</summary>
    public const string Bay = """
        scene Level1
        ground
        group ParkingPoints
          group Points0
            group Point at=0,0,22
              prop Celebration hidden
              marker FinishPoint at=0,0.25,0
                group ParkTarget
              prop Guide
          group Points1 hidden
          group Points2 hidden

        """;
}
