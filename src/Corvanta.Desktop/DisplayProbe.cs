using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>Finds out whether a window can be opened at all before the window library tries: that library crashes the
/// process on a display variable that names a server which does not answer.</summary>
internal static class DisplayProbe
{
    /// <summary>Throws a <see cref="UsageException"/> when neither display variable names a server that answers.</summary>
    public static void Check()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            throw new UsageException("there is no display to open a window on; use --headless");
        }

        if (!string.IsNullOrEmpty(wayland) && Answers("libwayland-client.so.0", "wl_display_connect", "wl_display_disconnect")) return;
        if (!string.IsNullOrEmpty(x) && Answers("libX11.so.6", "XOpenDisplay", "XCloseDisplay")) return;
        var named = string.IsNullOrEmpty(x) ? $"WAYLAND_DISPLAY {wayland}" : $"DISPLAY {x}";
        throw new UsageException($"cannot open a window on {named}; use --headless");
    }

    // Both client libraries connect to the server their variable names when given no name. A machine without the
    // library cannot tell; the window library is left to try, as before.
    private static unsafe bool Answers(string library, string connect, string disconnect)
    {
        // The library stays loaded: the window library loads it again right after.
        if (!NativeLibrary.TryLoad(library, out var handle)
            || !NativeLibrary.TryGetExport(handle, connect, out var open) || !NativeLibrary.TryGetExport(handle, disconnect, out var close))
        {
            return true;
        }

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0) return false;
        ((delegate* unmanaged<nint, void>)close)(display);
        return true;
    }
}
