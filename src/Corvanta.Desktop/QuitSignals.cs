using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>Turns Ctrl+C and a termination request into the game's normal quit path; a second one ends the process.</summary>
internal sealed class QuitSignals(Runtime runtime) : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !runtime.QuitRequested;
            runtime.Quit();
        })),
    ];

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
