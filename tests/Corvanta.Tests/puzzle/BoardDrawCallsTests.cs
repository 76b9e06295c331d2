/*
 * Holds the draw calls for the board of level index 59 to 150 per camera while its cars pop in.
 * For 60 frames it steps the game, lets StaticBatcher merge still parts and InstanceGroups group
 * the loose rest, then counts calls as the window would issue them. The highest count of any
 * camera and frame is what matters.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Puzzle;

public sealed class BoardDrawCallsTests : PuzzleTest
{
    [Fact]
    public void The_last_board_draws_in_at_most_150_calls_a_camera_while_its_cars_pop_in()
    {
        Prefs.SetInt("settings_ActualLevelID", 59);
        Prefs.SetInt("settings_CurrentLevelID", 59);
        OpenPuzzle();
        var batcher = new StaticBatcher();
        var groups = new InstanceGroups();
        var (most, mostUngrouped) = (0, 0);
        Tap(Screen.Size / 2);
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            // Has to run after the step and before the cameras, as Gather takes its input from
            // batcher.Loose.
            batcher.Prepare();
            foreach (var camera in RenderWorld.Current.CamerasInDrawOrder())
            {
                // What the window issues for the camera: one call per group big enough to be drawn instanced, one per
                // member of a smaller one, per see-through surface and per merged part seen.
                var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
                groups.Gather(batcher.Loose, camera, viewProjection);
                var merged = batcher.Batches.Where(batch => camera.Sees(batch.Layer) && Camera.BoxInView(viewProjection, batch.Bounds))
                    .Sum(batch => batch.Parts.Count);
                // A group below FewestInstanced costs one call per member, a larger one a single
                // call.
                var instanced = groups.Groups.Sum(group => group.Count < InstanceGroups.FewestInstanced ? group.Count : 1);
                most = Math.Max(most, merged + instanced + groups.SeeThrough.Count);
                mostUngrouped = Math.Max(mostUngrouped, merged + groups.Groups.Sum(group => group.Count) + groups.SeeThrough.Count);
            }
        }

        // Guards the test itself: had the heavy frames been missed, the limit below would prove
        // nothing.
        Assert.True(mostUngrouped > 150, $"the cars' pop-in was not caught: {mostUngrouped} calls one by one");
        Assert.InRange(most, 1, 150);
    }
}
