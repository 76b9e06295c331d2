using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Levels;

// A store that names a level its mode does not have (edited, or left by an older table) still gives a level that can
// be played: the mode's first, with a warning, never an exception and an empty ground.
public sealed class LevelNumberFallbackTests : LevelTest
{
    [Theory]
    [InlineData(Keys.SimpleMode, Keys.Levels, 91)]
    [InlineData(Keys.SimpleMode, Keys.Levels, 0)]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, -1)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 31)]
    public void A_parking_level_outside_its_table_plays_the_first_level(string mode, string levelKey, int stored)
    {
        StartMode(mode, levelKey, stored);
        FinishLoading();
        Step();

        Assert.Equal(1, Prefs.GetInt(levelKey));
        Assert.Equal("LEVEL NO: 1", Manager.currentLevel[0].Content);
        Assert.Contains(LogLines, line => line.Contains($"\"{levelKey}\" {stored}", StringComparison.Ordinal));
        Assert.Contains(GameObject.FindComponents<BoxCollider>(), box => MarkerNames.IsMarker(box.GameObject.Name) && box.Enabled);
    }

    [Fact]
    public void A_drag_level_outside_its_table_races_the_first_one()
    {
        StartStage(3, 99);
        Step();

        Assert.Equal(1, Prefs.GetInt(Keys.StageLevels(3)));
        Assert.Equal("LEVEL NO: 1", Manager.currentLevel[1].Content);
        Assert.Contains(Manager.playerAI, car => car.ActiveSelf);
    }
}
