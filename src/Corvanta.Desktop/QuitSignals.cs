using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>Turns Ctrl+C, a termination request and a hang-up into the game's normal quit path; a second one ends the
/// process, and so does the first when the game has not ended within <see cref="Grace"/>: its main thread may be stuck
/// in a call that never returns, and the request must not be lost.</summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>How long the game is given to quit on its own after a signal.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] _registrations;
    private Timer? _deadline;

    public QuitSignals(Runtime runtime)
    {
        _registrations =
        [
            Register(PosixSignal.SIGINT, exitCode: 130),
            Register(PosixSignal.SIGTERM, exitCode: 143),

            // The terminal the game was started from closing is a request to quit too, not a crash.
            Register(PosixSignal.SIGHUP, exitCode: 129),
        ];

        PosixSignalRegistration Register(PosixSignal signal, int exitCode) => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !runtime.QuitRequested;
            runtime.Quit();
            _deadline ??= new Timer(_ => Environment.Exit(exitCode), null, Grace, Timeout.InfiniteTimeSpan);
        });
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _deadline?.Dispose();
    }
}
