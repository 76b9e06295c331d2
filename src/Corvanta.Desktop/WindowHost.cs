namespace Corvanta.Desktop;

/// <summary>Plays the game in a window.</summary>
internal static class WindowHost
{
    public static void Run(Runtime runtime, CommandLine line, string scene) => throw new UsageException("use --headless");
}
