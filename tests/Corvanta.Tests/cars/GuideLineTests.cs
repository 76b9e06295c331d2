/*
 * Lets NavmeshPathDraw plan over boxes placed by hand and reads the points it writes to the
 * LineRenderer on the same object. Yard builds the ground, wall, destination and drawing object,
 * and a step or a short run then lets the line be drawn. Tests that move the destination or add a
 * deck wait for the next redraw, which comes every tenth of a second. The destination is static,
 * so it outlives the object it was taken from and is set before the drawing component is added.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Cars;

/// <summary>The guide line from a car to its destination over a small walled yard, with the real physics and planner.</summary>
public sealed class GuideLineTests : EngineTest
{
    /// <summary>
    /// Height of the line above the surface under it, added to every expected height below.
    /// </summary>
    private const float Lift = 0.08f;

    /// <summary>
    /// Centre and full size: the wall covers X from -6 to 6 and Z from 4.75 to 5.25, and stands on
    /// the ground at height 0.
    /// </summary>
    private static readonly Vector3 WallAt = new(0, 0.6f, 5), WallSize = new(12, 1.2f, 0.5f);

    private static GameObject Box(string name, Vector3 at, Vector3 size, string tag = GameObject.Untagged)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.Position = at;
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    // A yard with a wall across between the car's place and the destination.
    private static (NavmeshPathDraw Draw, LineRenderer Line, Transform Destination) Yard(bool withDestination = true)
    {
        // Half the thickness above its centre puts the ground's top at exactly 0, so points on it
        // are expected at Lift.
        Box("Ground", new Vector3(0, -0.1f, 0), new Vector3(60, 0.2f, 60));
        Box("Wall", WallAt, WallSize);
        var destination = new GameObject("Destination").Transform;
        destination.Position = new Vector3(0, 0.25f, 10);
        if (withDestination) NavmeshPathDraw.destination = destination;
        var start = new GameObject("PathDraw");
        // Start and destination both float above the ground, so a line that took their own heights
        // would fail the checks.
        start.Transform.Position = new Vector3(0, 0.5f, 0);
        var line = start.AddComponent(new LineRenderer());
        var draw = start.AddComponent<NavmeshPathDraw>();
        start.AddComponent(new DrawAndStopInputs { navmeshDraw = draw });
        return (draw, line, destination);
    }

    private static bool CrossesWall(Vector3 a, Vector3 b)
    {
        // Samples the leg at every hundredth and compares X and Z only, so a leg passing over the
        // wall counts as crossing it too.
        for (var t = 0f; t <= 1; t += 0.01f)
        {
            var p = Vector3.Lerp(a, b, t);
            if (MathF.Abs(p.X - WallAt.X) < WallSize.X / 2 && MathF.Abs(p.Z - WallAt.Z) < WallSize.Z / 2) return true;
        }

        return false;
    }

    [Fact]
    public void The_line_runs_on_the_ground_round_the_wall_from_the_car_to_the_destination()
    {
        var (_, line, _) = Yard();
        Step();
        var points = line.Points;
        // A straight way would need only its two ends.
        Assert.True(points.Count >= 3, $"A way round the wall has corners; got {points.Count} points.");
        Assert.Equal(new Vector3(0, Lift, 0), points[0]);
        Assert.Equal(new Vector3(0, Lift, 10), points[^1]);
        for (var i = 1; i < points.Count; i++) Assert.False(CrossesWall(points[i - 1], points[i]), $"Leg {i} runs through the wall.");
        // A point has to be past the wall's ends, or more than 1 m from its middle line.
        Assert.All(points, point => Assert.True(MathF.Abs(point.X) > WallSize.X / 2 || MathF.Abs(point.Z - WallAt.Z) > 1, $"{point} is too close to the wall."));
        Assert.True(line.UseWorldSpace);
        Assert.NotNull(line.SharedMaterial);
    }

    // The line takes the height where the ray meets the ground, here the top of a deck, not the deck's middle.
    [Fact]
    public void The_end_lies_on_the_surface_under_the_destination()
    {
        var (_, line, destination) = Yard();
        // The deck's top is at 0.3 + 0.3 = 0.6, so the end is expected at 0.68, although the
        // destination floats at 2.
        Box("Deck", new Vector3(0, 0.3f, 14), new Vector3(6, 0.6f, 6), Tags.Ramp);
        destination.Position = new Vector3(0, 2, 14);
        RunSeconds(0.2f);
        Assert.Equal(0.6f + Lift, line.Points[^1].Y, 0.01f);
    }

    // A point every metre takes the ground's height, so the line runs over a bridge's deck, not under it.
    [Fact]
    public void The_line_runs_over_a_deck_on_its_way()
    {
        var (_, line, destination) = Yard();
        Box("Deck", new Vector3(0, 0.3f, 17), new Vector3(30, 0.6f, 6), Tags.Ramp);
        destination.Position = new Vector3(0, 0.25f, 24);
        RunSeconds(0.2f);
        // The deck covers Z from 14 to 20; half a metre is left off at each edge so that only
        // points fully on it are judged.
        var onDeck = line.Points.Where(point => point.Z is > 14.5f and < 19.5f).ToList();
        Assert.NotEmpty(onDeck);
        Assert.All(onDeck, point => Assert.Equal(0.6f + Lift, point.Y, 0.01f));
        Assert.Equal(Lift, line.Points[^1].Y, 0.01f);
    }

    [Fact]
    public void It_is_drawn_again_every_tenth_of_a_second_until_stopped_and_a_draw_brings_it_back()
    {
        var (draw, line, destination) = Yard();
        Step();
        destination.Position = new Vector3(8, 0.25f, 12);
        Step();
        // One step after the move the next redraw is not yet due, so the line still ends at the
        // old place. Three more steps bring it.
        Assert.Equal(10, line.Points[^1].Z, 0.01f);
        Step(3);
        Assert.Equal(new Vector3(8, Lift, 12), line.Points[^1]);

        draw.Stop();
        Assert.Equal(0, line.PositionCount);
        destination.Position = new Vector3(-8, 0.25f, 12);
        // A second spans ten redraws, so a stop that held for only one would show.
        RunSeconds(1);
        Assert.Equal(0, line.PositionCount);

        // Draws within the call, so the new end is read with no step between, and it also clears
        // the stopped flag.
        draw.Draw();
        Assert.Equal(new Vector3(-8, Lift, 12), line.Points[^1]);
        Assert.False(draw.stopped);
    }

    // H and G stand in for the design's S and A, which drive the car on the desktop.
    [Fact]
    public void H_hides_the_guide_and_G_draws_it_again_while_the_driving_keys_leave_it_alone()
    {
        var (_, line, _) = Yard();
        Step();
        var drawn = line.PositionCount;
        TapKey(Key.S);
        TapKey(Key.A);
        Assert.Equal(drawn, line.PositionCount);
        TapKey(Key.H);
        Assert.Equal(0, line.PositionCount);
        RunSeconds(0.5f);
        Assert.Equal(0, line.PositionCount);
        TapKey(Key.G);
        // Nothing has moved since the first drawing, so the same way gives the same number of
        // points.
        Assert.Equal(drawn, line.PositionCount);
    }

    [Theory]
    [InlineData(false, false)] // no destination at all
    [InlineData(true, false)] // a destination of a level scene since unloaded
    [InlineData(false, true)] // a destination walled in on every side
    public void Without_a_destination_or_a_way_to_it_the_line_has_no_points(bool unloaded, bool walledIn)
    {
        if (unloaded)
        {
            var gone = new GameObject("OldDestination");
            NavmeshPathDraw.destination = gone.Transform;
            // The static still refers to the destroyed object's transform, and the step lets the
            // destruction take effect before the yard is built.
            gone.Destroy();
            Step();
        }

        // Only the walled-in row sets a destination here; in the unloaded row the static keeps the
        // one that is gone.
        var (_, line, _) = Yard(withDestination: walledIn);
        if (walledIn)
        {
            // Four walls round the destination at Z 10. The side walls cover Z from 6.75 to 13.25
            // and so overlap the cross walls at 7 and 13, leaving no gap at the corners.
            foreach (var (at, size) in (ReadOnlySpan<(Vector3, Vector3)>)[(new(0, 0.6f, 7), new(8, 1.2f, 0.5f)), (new(0, 0.6f, 13), new(8, 1.2f, 0.5f)),
                         (new(-4, 0.6f, 10), new(0.5f, 1.2f, 6.5f)), (new(4, 0.6f, 10), new(0.5f, 1.2f, 6.5f))])
            {
                Box("Pen", at, size);
            }
        }

        RunSeconds(0.5f);
        Assert.Equal(0, line.PositionCount);
    }

    [Fact]
    public void The_line_blinks_between_two_greens_every_half_second()
    {
        var (_, line, _) = Yard();
        var colours = new List<Color>();
        foreach (var _ in Enumerable.Range(0, 4))
        {
            RunSeconds(0.5f);
            // The extra step carries each sample just past the moment of the change, so it reads
            // the new colour and not the one about to go.
            Step();
            colours.Add(line.Material.Color);
        }

        Assert.Equal([NavmeshPathDraw.BrightGreen, NavmeshPathDraw.DarkGreen, NavmeshPathDraw.BrightGreen, NavmeshPathDraw.DarkGreen], colours);
    }
}
