namespace Corvanta.Tools.LevelGenerator;

/// <summary>A junction with lights where a side street from the west wall meets the traffic loop's west side: the
/// loop's lane coming up from the south is approach 0, the side street approach 1. Each approach is a trigger that
/// holds a traffic car driving in on red, with a post and a head of three lamps over its lane and a stop line.</summary>
public static class Intersection
{
    private const float LaneWidth = 3.4f, PostOut = 2.2f, HeadHeight = 3.3f;

    /// <summary>Writes the junction on a lane running north at x = <paramref name="lane"/>, with its stop line at
    /// z = <paramref name="stopLine"/>; the side street runs from <paramref name="wall"/> to the lane.</summary>
    public static void Write(LevelText text, float lane, float stopLine, float wall)
    {
        var crossing = stopLine + PostOut;
        var centre = new Vector3(lane, 0, crossing);
        text.Comment("Lights where the side street meets the loop: the traffic car waits at red before its stop line.");
        text.Line(0, "group Intersection", centre, extra: "component=TrafficIntersectionController");

        // Approach 0: the loop's lane, driven north; the car drives into the trigger and stops before the line.
        Approach(text, centre, new(lane, 1, stopLine - 1), new(LaneWidth, 2, 2),
            post: new(lane + PostOut, 0, stopLine), head: new(-1.2f, 0, 0), along: new(1, 0, 0));
        text.Line(1, "prop StopLine", new Vector3(lane, 0.011f, stopLine) - centre, size: new(LaneWidth, 0.02f, 0.35f),
            extra: "color=#f5f5f5");

        // Approach 1: the side street, driven east from the wall towards the lane.
        var edge = lane - PostOut;
        Approach(text, centre, new(edge - 1.2f, 1, crossing), new(2, 2, LaneWidth),
            post: new(edge, 0, crossing - PostOut), head: new(0, 0, 1.2f), along: new(0, 0, -1));
        text.Line(1, "prop StopLine", new Vector3(edge, 0.011f, crossing) - centre, size: new(0.35f, 0.02f, LaneWidth),
            extra: "color=#f5f5f5");
        var street = edge - wall;
        text.Line(1, "prop SideStreet", new Vector3((wall + edge) / 2, 0.006f, crossing) - centre, size: new(street, 0.01f, LaneWidth),
            extra: "color=#4f545b");
        text.Blank();
    }

    // A trigger across the lane ahead of the stop line, and below it the post at the kerb with an arm over the lane
    // carrying the head: red, yellow and green from the driver's left to right.
    private static void Approach(LevelText text, Vector3 centre, Vector3 at, Vector3 size, Vector3 post, Vector3 head, Vector3 along)
    {
        text.Line(1, "trigger RoadSide", at - centre, size: size, extra: "component=RoadTrafficControl");
        var postAt = post with { Y = HeadHeight / 2 + 0.2f };
        text.Line(2, "prop SignalPost", postAt - at, size: new(0.16f, HeadHeight + 0.4f, 0.16f), extra: "color=#37474f");
        var headAt = post + head + new Vector3(0, HeadHeight, 0);
        var arm = new Vector3(MathF.Abs(head.X) + 0.2f, 0.12f, MathF.Abs(head.Z) + 0.2f);
        text.Line(3, "prop SignalArm", (post + head / 2 + new Vector3(0, HeadHeight + 0.3f, 0)) - postAt, size: arm, extra: "color=#37474f");
        var headSize = along.X != 0 ? new Vector3(1.5f, 0.4f, 0.35f) : new Vector3(0.35f, 0.4f, 1.5f);
        text.Line(3, "prop SignalHead", headAt - postAt, size: headSize, extra: "color=#1b1b1b");
        foreach (var (name, offset, colour) in (ReadOnlySpan<(string, float, string)>)
                 [("RedLight", -0.45f, "#ff1744"), ("YellowLight", 0, "#ffc400"), ("GreenLight", 0.45f, "#00e676")])
        {
            text.Line(4, $"prop {name}", along * offset, size: new(0.42f, 0.5f, 0.42f), extra: $"color={colour}");
        }
    }
}
