/*
 * Times the opening of a level, from the start text through the hand-over of the controls to the
 * release of traffic. StartMode loads a level, then RunUntil waits for each event in turn and
 * returns the seconds since its own start, so the test adds the results to get times from the
 * beginning.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

public sealed class StartCameraTests : ParkingTest
{
    /// <summary>
    /// The delay counts from the start text at about 2 seconds. Level 45 in simple mode has 1.1, so
    /// controls come near 3.1 and traffic near 4.1.
    /// </summary>
    [Theory]
    [InlineData(Keys.SimpleMode, Keys.Levels, 45, 1.1f)]
    [InlineData(Keys.SimpleMode, Keys.Levels, 3, 3.2f)]
    [InlineData(Keys.SimpleMode, Keys.Levels, 85, 3.0f)]
    [InlineData(Keys.SteeringMode, Keys.SteeringLevels, 12, 1.25f)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 2, 3.2f)]
    [InlineData(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 12, 2.4f)]
    public void ControlsComeAtTheLaddersTimeAndTrafficASecondLater(string mode, string levelKey, int level, float delay)
    {
        StartMode(mode, levelKey, level);
        Assert.False(Manager.PlayerController!.ActiveSelf);
        Assert.False(StartCamera.startTextBool);

        var go = RunUntil(() => StartCamera.startTextBool || Manager.startText!.GameObject.ActiveSelf, maxSeconds: 3);
        Assert.InRange(go, 1.9f, 2.1f);
        var handOver = go + RunUntil(() => Manager.PlayerController.ActiveSelf, maxSeconds: 5);
        Assert.InRange(handOver, 2 + delay - 0.05f, 2 + delay + 0.1f);
        Assert.False(StartCamera.trafficAiStart);
        Assert.True(ChaseCamera.Current!.Transform.GetChild(0).GetChild(0).Require<Corvanta.Platform.Rendering.Camera>().Enabled);
        // The camera's upper orbit limit depends on the mode alone: 8 for steering, 30 for the
        // others.
        Assert.Equal(mode == Keys.SteeringMode ? 8 : 30, ChaseCamera.Current.MaxOrbitY);

        var traffic = handOver + RunUntil(() => StartCamera.trafficAiStart, maxSeconds: 2);
        Assert.InRange(traffic, 3 + delay - 0.05f, 3 + delay + 0.1f);
        Assert.False(TrafficAIRealistic.stop);
    }

    // A level number past the tables plays the first level, so its opening is the first level's, hand-over included.
    [Fact]
    public void AMultiplayerLevelBeyondTheTablesOpensLikeTheFirstOne()
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 31);
        var handOver = RunUntil(() => Manager.PlayerController!.ActiveSelf, maxSeconds: 12);
        Assert.False(GameObject.Find("StartCamera").IsAlive());

        // Level 1 is timed in the same test, so the two openings are compared with each other and
        // not with a fixed number.
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 1);
        Assert.Equal(RunUntil(() => Manager.PlayerController!.ActiveSelf, maxSeconds: 12), handOver, 0.1);
    }
}
