using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>Keeps the last drawn frame, read before it is presented (the back buffer is undefined after a swap), and
/// writes it as a PNG when the run ends.</summary>
internal sealed class ScreenCapture(string path) : IDisposable
{
    private Image _last;
    private bool _has;

    /// <summary>Call after drawing and before the frame is presented.</summary>
    public void Take()
    {
        Rlgl.DrawRenderBatchActive();
        if (_has) Raylib.UnloadImage(_last);
        _last = Raylib.LoadImageFromScreen();
        _has = true;
    }

    /// <summary>Writes the kept frame. A screenshot that cannot be written fails the run (exit code 1) rather than
    /// letting a script believe it has one.</summary>
    public void Dispose()
    {
        if (!_has) return;
        _has = false;
        bool written;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            written = Raylib.ExportImage(_last, Path.GetFullPath(path)) && File.Exists(path);
        }
        finally
        {
            Raylib.UnloadImage(_last);
        }

        if (!written) throw new IOException($"the screenshot could not be written to {path}");
        Log.Info($"Screenshot saved to {path}");
    }
}
