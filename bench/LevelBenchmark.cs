using System.Diagnostics;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Vehicles;
using Corvanta.Scenes;

namespace Corvanta.Bench;

/// <summary>Challenge level 1 played headless by a script for 60 s of game time: the start camera's flight, driving
/// with gas, brake and steering, gear changes, speed modes, nitrous, a pause of a second and a respawn, all of it run
/// (the play is checked at its end).</summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const float GameSeconds = 60;
    private const int Rounds = 7;

    // Long enough for the JIT to bring the level's code to its final tier: a play touches thousands of methods, and
    // on a busy machine their promotion takes about 5 s of plays (a play takes 300 ms at first, under 30 ms once
    // settled). A shorter warm-up leaves the timed rounds partly in the first tiers, which measures the compiler
    // rather than the game.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(10);

    public void Run()
    {
        var first = Play(out _, out _);
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;) Play(out _, out _);
        var (times, builds, processor) = (new double[Rounds], new double[Rounds], new double[Rounds]);
        for (var round = 0; round < Rounds; round++) times[round] = Play(out builds[round], out processor[round]);
        Array.Sort(times);
        Array.Sort(builds);
        Array.Sort(processor);
        var (median, cpu) = (times[Rounds / 2], processor[Rounds / 2]);
        Console.WriteLine($"Challenge level 1, 60 s of scripted play (driving, gears, speed modes, nitrous, 1 s paused, a respawn): {median:F0} ms, {GameSeconds * 1000 / median:F0}x real time " +
            $"(target 1,000x); main thread's processor time {cpu:F0} ms, {GameSeconds * 1000 / cpu:F0}x; scene build and first " +
            $"frame {builds[Rounds / 2]:F0} ms; the first play, cold: {first:F0} ms");
    }

    // Milliseconds of real time for the 60 s of play after the scene's first frame, and for that build and frame; and
    // of the main thread's processor time for the play. A play that skipped part of its script (a pause never
    // resumed, a respawn that did not happen, a car that stood still) fails the benchmark: its figure would time a
    // different game.
    private static double Play(out double buildMs, out double processorMs)
    {
        using var runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue() });
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.Music, Keys.Sound, Keys.Vibration, Keys.SimpleMode]) Prefs.SetInt(key, 1);
        Prefs.SetInt(Keys.Levels, 1);
        var build = Stopwatch.GetTimestamp();
        SceneManager.LoadScene(SceneNames.Gameplay);
        runtime.Step(Runtime.HeadlessStep);
        buildMs = Stopwatch.GetElapsedTime(build).TotalMilliseconds;
        var (start, cpuStart) = (Stopwatch.GetTimestamp(), ThreadClock.NowMs());
        var frames = (int)(GameSeconds / Runtime.HeadlessStep);
        var played = new PlayCheck();
        for (var frame = 0; frame < frames; frame++)
        {
            Script(frame * Runtime.HeadlessStep, played);
            runtime.Step(Runtime.HeadlessStep);
        }

        processorMs = ThreadClock.NowMs() - cpuStart;
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        played.Verify();
        return elapsed;
    }

    // What the player does at each moment: mostly gas with a weave, a gear change and back, the speed modes, a burst of
    // nitrous, a pause, a respawn. The pause hides the driving controls, so the level's own calls do not wait for them.
    private static void Script(float t, PlayCheck played)
    {
        if (GameManager.Instance is not { } manager) return;
        var second = (int)t;
        if (t - second < Runtime.HeadlessStep)
        {
            played.At(second, manager);
            switch (second)
            {
                case 12 or 16 or 40 or 44: manager.changeGear(); break;
                case 20: manager.SpeedCheck(2); break;
                case 24: manager.SpeedCheck(3); break;
                case 26: manager.NosBtnClick(); break;
                case 30: manager.GamePause(); break;
                case 31: manager.GameResume(); break;
                case 50: manager.RespawnPlayer(); break;
            }
        }

        if (DrivingControls.Current is not { } controls) return;
        Set(controls.Gas, second % 10 < 7);
        Set(controls.Brake, second % 10 is 8);
        Set(controls.Left, second % 6 is 1 or 2);
        Set(controls.Right, second % 6 is 4);
    }

    private static void Set(DrivingButton? button, bool pressed)
    {
        if (button is null || button.Pressing == pressed) return;
        if (pressed) button.Press();
        else button.Release();
    }
}
