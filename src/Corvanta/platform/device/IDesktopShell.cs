namespace Corvanta.Platform.Devices;

/// <summary>What the game asks of the desktop around its window.</summary>
public interface IDesktopShell
{
    /// <summary>Shows a web address in the user's browser.</summary>
    void Open(Uri address);

    /// <summary>Puts the text on the desktop's clipboard.</summary>
    void SetClipboard(string text);

    /// <summary>The text on the desktop's clipboard; empty when it holds none.</summary>
    string GetClipboard();
}
