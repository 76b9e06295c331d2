using System.Diagnostics;
using Corvanta.Platform.Devices;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The desktop around the window: its clipboard and its opener for web links.</summary>
internal sealed class RaylibShell : IDesktopShell
{
    public void Open(Uri address)
    {
        try
        {
            using var opener = Process.Start(OpenerFor(address));
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {error.Message}");
        }
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>The desktop's opener with the address as its one argument, never through a shell; the device layer lets
    /// only http and https addresses through.</summary>
    internal static ProcessStartInfo OpenerFor(Uri address) =>
        new("xdg-open") { ArgumentList = { address.AbsoluteUri }, UseShellExecute = false };

    public string GetClipboard() => Raylib.GetClipboardText_() ?? "";
}
