/*
 * Checks sound by the requests that reach the output. Sources are played, muted, moved or switched
 * off, frames are run, and the tests then read the recorder's lists and AudioSource.IsPlaying, so
 * no sound device is needed. The last two tests work on files instead: they load the shipped
 * sounds, and write a made clip and read it back.
 */
using Corvanta.Platform.Audio;

namespace Corvanta.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// Length is samples divided by frequency: Beep lasts 500 / 1000 = 0.5 s and Horn 2000 / 1000 =
    /// 2 s. The running times in the tests rest on these lengths.
    /// </summary>
    private static readonly AudioClip Beep = AudioClip.Create("Beep", 1000, new float[500]);
    private static readonly AudioClip Horn = AudioClip.Create("Horn", 1000, new float[2000]);

    /// <summary>
    /// It can still be read after a device has become the Output, which is how the stop at the
    /// handover is seen.
    /// </summary>
    private static RecordingAudioOutput Recorder => AudioSystem.Current.Recorder;

    [Fact]
    public void AMainClipPlaysForItsLengthAtItsPitchAndOneShotsGoOver()
    {
        var source = new GameObject("Effects").AddComponent(new AudioSource { Clip = Horn, PlayOnAwake = false });
        source.Play();
        source.PlayOneShot(Beep, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(["Horn", "Beep"], Recorder.Played);
        Assert.Equal(0.5f, Recorder.Requests[1].Volume);

        // After 1 s the 0.5 s Beep has ended with a stop request, while Horn is halfway through.
        RunSeconds(1);
        Assert.True(source.IsPlaying);
        Assert.Contains(Recorder.Requests, r => r is { Kind: AudioRequestKind.Stop, Clip: "Beep" });
        Assert.DoesNotContain(Recorder.Requests, r => r is { Kind: AudioRequestKind.Stop, Clip: "Horn" });

        source.Pitch = 2; // the second half of the clip now takes half as long
        // One second of Horn is left and takes 0.5 s at pitch 2; at pitch 1 it would still be
        // playing here.
        RunSeconds(0.6f);
        Assert.False(source.IsPlaying);

        // Paused game time does not hold sounds back.
        Time.TimeScale = 0;
        source.Play();
        // The pitch is still 2, so the whole 2 s clip takes 1 s.
        RunSeconds(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopsLastUntilStoppedAndSwitchingTheSourceOffStopsIt()
    {
        var engine = new GameObject("Engine").AddComponent(new AudioSource { Clip = Beep, Loop = true });
        Assert.True(engine.IsPlaying, "plays on awake");
        // Four lengths of the clip, so a source that did not loop would have fallen silent.
        RunSeconds(2);
        Assert.True(engine.IsPlaying);

        engine.GameObject.SetActive(false);
        Assert.False(engine.IsPlaying);
        Assert.Equal(AudioRequestKind.Stop, Recorder.Requests[^1].Kind);
        engine.Play();
        // Play on a switched-off source starts nothing, and the repeats of the loop were not
        // listed as new sounds either.
        Assert.Single(Recorder.Played);
    }

    [Fact]
    public void VolumeMuteListenerAndDistanceReachTheOutput()
    {
        var music = new GameObject("Music").AddComponent(new AudioSource { Clip = Horn, Loop = true, Volume = 0.8f });
        Assert.Equal(0.8f, Recorder.Requests[^1].Volume, 4);

        music.Mute = true;
        Assert.Equal(0, Recorder.Requests[^1].Volume);
        music.Mute = false;
        AudioListener.Volume = 0.5f;
        // The listener's volume reaches a playing sound with the next frame: 0.8 * 0.5 = 0.4.
        Step();
        Assert.Equal(0.4f, Recorder.Requests[^1].Volume, 4);

        var ears = new GameObject("Ears").AddComponent<AudioListener>();
        var skid = new GameObject("Skid").AddComponent(new AudioSource { Clip = Horn, Loop = true, SpatialBlend = 1, MinDistance = 3 });
        skid.Transform.Position = new Vector3(12, 0, 0);
        Step();
        // Listener volume 0.5 times MinDistance / distance, 3 / 12, gives 0.125. Music plays Horn
        // as well, so the voice of the newest request tells the two apart.
        Assert.Equal(0.5f * 3 / 12, Recorder.Requests.Last(r => r.Clip == "Horn" && r.Voice == Recorder.Requests[^1].Voice).Volume, 3);
        Assert.NotNull(ears);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADeviceOneLineIsLoggedAndSoundsAreStillRecorded(bool throws)
    {
        // The device fails to open either by an exception or by a null output; both must come back
        // as false.
        var used = AudioSystem.Current.OpenOutput(() => throws ? throw new InvalidOperationException("busy") : null);

        Assert.False(used);
        Assert.Single(LogLines, line => line.StartsWith("Audio:", StringComparison.Ordinal));
        new GameObject("Click").AddComponent(new AudioSource { Clip = Beep });
        Assert.Equal(["Beep"], Recorder.Played);
    }

    [Fact]
    public void ADeviceOutputTakesOverFromTheRecorder()
    {
        var device = new RecordingAudioOutput();
        var playing = new GameObject("Music").AddComponent(new AudioSource { Clip = Horn, Loop = true });

        Assert.True(AudioSystem.Current.OpenOutput(() => device));
        Assert.Same(device, AudioSystem.Current.Output);
        Assert.Equal(AudioRequestKind.Stop, Recorder.Requests[^1].Kind);
        // The handover does not restart the loop on the device: its one entry comes from this
        // call.
        playing.Play();
        Assert.Equal(["Horn"], device.Played);
    }

    [Fact]
    public void EveryShippedSoundLoadsWithASensibleLength()
    {
        var files = Directory.GetFiles(ContentFiles.PathOf("sounds"), "*.wav");
        // Without a minimum count, an empty folder would pass the loop below unchecked.
        Assert.True(files.Length >= 20, $"{files.Length} sounds");
        foreach (var file in files)
        {
            var clip = AudioClip.Load("sounds/" + Path.GetFileName(file));
            Assert.InRange(clip.Length, 0.03f, 10f);
            Assert.Equal(22050, clip.Frequency);
        }

        Assert.Equal(1f, AudioClip.Load("sounds/engine_loop.wav").Length, 3);
    }

    [Fact]
    public void MadeSamplesBecomeAWavFileThatReadsBack()
    {
        var folder = ContentFiles.PathOf("");
        var name = $"test-{Guid.NewGuid():N}.wav";
        // 4000 samples over 2 channels make 2000 frames. FromFile looks in the content folder, so
        // the file has to be written there, under a name that cannot clash.
        File.WriteAllBytes(Path.Combine(folder, name), AudioClip.Create("Tone", 8000, new float[4000], channels: 2).ToWav());
        try
        {
            var clip = AudioClip.FromFile(name);
            Assert.Equal((2, 8000, 2000L), (clip.Channels, clip.Frequency, clip.Frames));
        }
        finally
        {
            File.Delete(Path.Combine(folder, name));
        }
    }
}
