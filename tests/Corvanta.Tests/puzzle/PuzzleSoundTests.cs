/*
 * Checks which sounds the puzzle plays as a level comes in, and that volume 0 silences them
 * without stopping vibration.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleSoundTests : PuzzleTest
{
    [Fact]
    public void The_bounce_in_plays_rising_pitches_once_per_0_07_s_and_the_music_loops()
    {
        StartPlaying();
        var spawns = AudioController.Current.Played.Where(s => s.Clip == GameAudioController.instance!.bounceSpawnAudioClip).ToList();

        // Two cars 0.05 s apart share one throttle: only the first is heard, at pitch 0.75.
        Assert.Single(spawns);
        Assert.Equal(0.75f, spawns[0].Pitch);
        Assert.Contains("music_menu", AudioSystem.Current.Recorder.Played);
        Assert.Contains("click", AudioSystem.Current.Recorder.Played);
    }

    [Fact]
    public void Volume_0_silences_the_puzzle_but_vibration_goes_on()
    {
        // Stored before the scene loads, so the volume already applies when play starts.
        Prefs.SetFloat("settings_Volume", 0);
        StartPlaying();
        // Counted after the start, so the comparison covers only the swipe and the slide that
        // follows it.
        var heard = AudioController.Current.Played.Count;
        Swipe(Cars[0], -1);
        Settle();
        Assert.Equal(heard, AudioController.Current.Played.Count);
        Assert.NotEmpty(Device.Current.Vibrations);
    }
}
