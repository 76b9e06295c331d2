/*
 * Feeds small level texts to the reader and validator and compares the reported problems, then
 * applies the traffic light rule to the shipped levels. The text cases append a lights fragment to
 * a shared valid lot, so line numbers in the expected problems count from the start of that lot.
 */
using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

/// <summary>What the level check asks of the lights in a file: approaches below their intersection, each a trigger
/// with its three lamps.</summary>
public sealed class IntersectionFileTests
{
    private const string Bay = LevelFixtureText.Bay;

    /// <summary>
    /// Indentation makes the nesting: the lamps may sit deeper than the trigger's direct children,
    /// here below a SignalHead.
    /// </summary>
    private const string Lights = """
        group Intersection at=0,0,-10 component=TrafficIntersectionController
          trigger RoadSide at=0,1,-3 size=3.4,2,2 component=RoadTrafficControl
            prop SignalHead at=2,3,0
              prop RedLight
              prop YellowLight
              prop GreenLight
        """;

    /// <summary>
    /// Reading problems are returned first; the validator runs only on a document that was read
    /// without any.
    /// </summary>
    private static List<LevelProblem> Problems(string lights)
    {
        var (document, problems) = LevelFileReader.Read("Level1" + LevelScenes.Extension, Bay + lights);
        return problems.Count > 0 ? problems : LevelValidator.Check(document, "Level1");
    }

    [Fact]
    public void An_intersection_with_its_approach_and_lamps_passes() => Assert.Empty(Problems(Lights));

    [Fact]
    public void Every_shipped_lot_with_a_driving_traffic_car_has_lights()
    {
        var documents = LevelScenes.ShippedFiles().Select(file => LevelScenes.Check(file, spawns: null).Document).ToList();
        // A vehicle counts as driving only if it has a waypoint child, so parked cars ask for no
        // lights.
        var withTraffic = documents.Where(document => document.AllNodes.Any(node => node.Kind.Word == "vehicle"
            && node.Children.Any(child => child.Kind.Word == "waypoint"))).ToList();

        Assert.NotEmpty(withTraffic);
        Assert.All(withTraffic, document => Assert.Contains(document.AllNodes,
            node => node.Components.Contains(nameof(Corvanta.Cars.TrafficIntersectionController))));
    }

    [Theory]
    [InlineData("group Intersection at=0,0,-10 component=TrafficIntersectionController\n", 12,
        "group \"Intersection\" has no approach: a child with component=RoadTrafficControl")]
    [InlineData("trigger RoadSide component=RoadTrafficControl\n", 12,
        "trigger \"RoadSide\" must be a child of an object with component=TrafficIntersectionController")]
    [InlineData("group Intersection component=TrafficIntersectionController\n  prop RoadSide component=RoadTrafficControl\n    prop RedLight\n    prop YellowLight\n    prop GreenLight\n",
        13, "prop \"RoadSide\" must be a trigger that the cars drive into")]
    public void A_misbuilt_intersection_is_reported_on_its_line(string lights, int line, string message)
    {
        var problem = Assert.Single(Problems(lights));
        Assert.Equal(("lights", line, message), (problem.Field, problem.Line, problem.Message));
    }

    [Theory]
    [InlineData("RedLight")]
    [InlineData("YellowLight")]
    [InlineData("GreenLight")]
    public void An_approach_without_one_of_its_lamps_is_reported(string lamp)
    {
        var problem = Assert.Single(Problems(Lights.Replace($"prop {lamp}", "prop Lamp")));
        Assert.Equal((13, $"trigger \"RoadSide\" needs a lamp named \"{lamp}\" below it"), (problem.Line, problem.Message));
    }
}
