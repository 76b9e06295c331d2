/*
 * Runs the launcher and returns its exit code; expected failures become one line on standard error
 * and code 1, 2 or 3, and other exceptions go uncaught.
 */
using Corvanta.Desktop;

try
{
    return Launcher.Run(CommandLine.Parse(args));
}
catch (UsageException error)
{
    return Fail(error, exitCode: 2);
}
catch (BrokenInstallException error)
{
    return Fail(error, exitCode: 2);
}
catch (AlreadyRunningException error)
{
    return Fail(error, exitCode: 3);
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    return Fail(error, exitCode: 1);
}

static int Fail(Exception error, int exitCode)
{
    Console.Error.WriteLine($"corvanta: {error.Message.ReplaceLineEndings(" ")}");
    return exitCode;
}
