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

    public void Dispose()
    {
        if (!_has) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (Raylib.ExportImage(_last, Path.GetFullPath(path))) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"The screenshot could not be written to {path}.");
        Raylib.UnloadImage(_last);
        _has = false;
    }
}
