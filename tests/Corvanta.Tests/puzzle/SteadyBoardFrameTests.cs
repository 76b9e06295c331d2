/*
 * Opens the level stored as index 59, lets it stand for a second, then checks 30 frames for
 * allocations.
 */
namespace Corvanta.Tests.Puzzle;

public sealed class SteadyBoardFrameTests : PuzzleTest
{
    [Fact]
    public void A_frame_of_the_last_board_standing_allocates_nothing()
    {
        Prefs.SetInt("settings_ActualLevelID", 59);
        Prefs.SetInt("settings_CurrentLevelID", 59);
        StartPlaying();
        RunSeconds(1);

        AssertSteady(AllocatedPerFrame(30));
    }
}
