namespace Corvanta.Platform.Devices;

/// <summary>The machine the game runs on. Without a <see cref="Shell"/> requests are only recorded.</summary>
public sealed class Device : RuntimeService
{
    private readonly List<int> _vibrations = [];

    /// <summary>This run's device.</summary>
    public static Device Current => Runtime.Current.Get<Device>();

    /// <summary>The desktop that opens links and holds the clipboard; null in headless runs.</summary>
    public IDesktopShell? Shell { get; set; }

    /// <summary>Memory in megabytes, from the operating system unless set.</summary>
    public int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    private bool? _forcedReachable;

    /// <summary>Where the answer comes from when nothing has set it; without one the game acts as if it were online.</summary>
    public NetworkReachability? Network { get; set; }

    /// <summary>Whether the game should act as if it were online: the value set, else the <see cref="Network"/>'s
    /// answer, else true.</summary>
    public bool InternetReachable
    {
        get => _forcedReachable ?? Network?.Reachable ?? true;
        set => _forcedReachable = value;
    }

    /// <summary>The length in milliseconds of every vibration asked for; a desktop has nothing to shake.</summary>
    public IReadOnlyList<int> Vibrations => _vibrations;

    /// <summary>The text the game last put on the clipboard (what headless runs paste).</summary>
    public string Clipboard { get; private set; } = "";

    /// <summary>Records a vibration of that length and logs it.</summary>
    public void Vibrate(int milliseconds = 400)
    {
        _vibrations.Add(milliseconds);
        Log.Debug($"Vibration: {milliseconds} ms");
    }

    /// <summary>Puts the text on the clipboard and remembers it in <see cref="Clipboard"/>.</summary>
    public void CopyToClipboard(string text)
    {
        Clipboard = text;
        Shell?.SetClipboard(text);
    }

    /// <summary>The text to paste: the desktop's clipboard in a window, else what the game last copied.</summary>
    public string PasteFromClipboard() => Shell?.GetClipboard() ?? Clipboard;

    /// <summary>Opens an http or https address; anything else is refused with a log line and false.</summary>
    public bool OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open \"{link}\": only http and https links are opened.");
            return false;
        }

        Log.Info($"Opening {address.AbsoluteUri}");
        Shell?.Open(address);
        return true;
    }
}
