using System.Diagnostics;
using Corvanta.Platform.Devices;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The desktop around the window: its clipboard and its opener for web links.</summary>
internal sealed class RaylibShell : IDesktopShell
{
    public void Open(Uri address)
    {
        // The address goes as one argument, never through a shell; the device layer lets only http and https through.
        try
        {
            using var opener = Process.Start(new ProcessStartInfo("xdg-open") { ArgumentList = { address.AbsoluteUri }, UseShellExecute = false });
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {error.Message}");
        }
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public string GetClipboard() => Raylib.GetClipboardText_() ?? "";
}
