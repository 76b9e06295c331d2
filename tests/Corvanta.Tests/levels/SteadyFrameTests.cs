using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class SteadyFrameTests : LevelTest
{
    [Fact]
    public void A_frame_of_the_busiest_level_waiting_for_the_player_allocates_nothing()
    {
        // Level 47 is the one the window's frame figures are taken in: the most scenery and props.
        StartChallenge(47);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        RunSeconds(3);

        AssertSteady(AllocatedPerFrame(30));
    }
}
