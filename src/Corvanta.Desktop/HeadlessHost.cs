namespace Corvanta.Desktop;

/// <summary>Plays the game without a window, in fixed steps and as fast as it can.</summary>
internal static class HeadlessHost
{
    public static void Run(Runtime runtime, CommandLine line, string scene)
    {
        if (line is { Frames: null, Seconds: null }) throw new UsageException("--headless needs --frames or --seconds");
        SceneManager.LoadScene(scene);
        for (long frame = 0; !runtime.QuitRequested && !line.IsOver(frame, frame * (double)Runtime.HeadlessStep); frame++)
        {
            runtime.Step(Runtime.HeadlessStep);
        }
    }
}
