using Corvanta.Platform.Input;

namespace Corvanta.Desktop;

/// <summary>Plays the game without a window, in fixed steps (1/30 s unless the line says another rate) and as fast as it can.</summary>
internal static class HeadlessHost
{
    public static void Run(Runtime runtime, CommandLine line, string scene)
    {
        if (line.InputFile is { } script) InputSystem.Current.Script.Load(ReadScript(script));
        SceneManager.LoadScene(scene);
        var step = line.FrameSeconds;
        for (long frame = 0; !runtime.QuitRequested && !line.IsOver(frame, frame * (double)step) && !ScriptFailed; frame++)
        {
            runtime.Step(step);
        }
    }

    /// <summary>Whether a scripted press found nothing to press; the run ends after that frame.</summary>
    public static bool ScriptFailed => InputSystem.Current.Script.Failure is not null;

    /// <summary>Reads an input script; a bad one stops the run before it starts, with the line at fault.</summary>
    public static List<InputStep> ReadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException error)
        {
            throw new UsageException($"--input {error.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--input: cannot read \"{path}\": {error.Message}");
        }
    }
}
