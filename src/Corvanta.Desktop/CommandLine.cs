using System.Globalization;

namespace Corvanta.Desktop;

/// <summary>The parsed arguments of the executable.</summary>
public sealed class CommandLine
{
    public const string Usage = """
        usage: corvanta [--data-dir DIR] [--headless [--fps N]] [--frames N | --seconds S] [--scene NAME] [--set KEY=VALUE ...]
                        [--input FILE] [--screenshot FILE] [--top-view] [--frame-stats] [--dump-prefs] [--print-scene]
                        [--offline] [--shadows kept|off]
               corvanta --check-levels [FILE ...]
        """;

    public string? DataDirectory { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }

    /// <summary>The frame rate a headless run steps at, 1 to 240; 30 unless given.</summary>
    public int? Fps { get; private set; }

    /// <summary>The length of one headless frame.</summary>
    public float FrameSeconds => Fps is { } fps ? 1f / fps : Runtime.HeadlessStep;
    public string? Scene { get; private set; }
    public List<(string Key, object Value)> Settings { get; } = [];
    public string? InputFile { get; private set; }
    public string? ScreenshotFile { get; private set; }
    /// <summary>Developer view: a camera straight above the loaded level shows all of it.</summary>
    public bool TopView { get; private set; }

    /// <summary>At exit, print what the window's frames cost (time, draw calls, triangles).</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Plays as if the network could not be reached, whatever the machine's state.</summary>
    public bool Offline { get; private set; }
    /// <summary>How the sun's shadows are drawn; the other passes are there to measure the default against.</summary>
    public ShadowPass Shadows { get; private set; } = ShadowPass.Kept;

    public bool DumpPrefs { get; private set; }
    public bool PrintScene { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The files to validate (empty for every shipped level), or null when the game is to run.</summary>
    public List<string>? LevelsToCheck { get; private set; }

    public static CommandLine Parse(IEnumerable<string> arguments)
    {
        var line = new CommandLine();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option)) line.Read(option, rest);

        if (line is { Frames: not null, Seconds: not null }) throw new UsageException("give --frames or --seconds, not both");
        if (line is { Headless: true, ScreenshotFile: not null }) throw new UsageException("--screenshot needs a window");
        if (line is { Headless: true, FrameStats: true }) throw new UsageException("--frame-stats needs a window");
        if (line is { Headless: false, Fps: not null }) throw new UsageException("--fps needs --headless");
        if (line is { Headless: true, Shadows: not ShadowPass.Kept }) throw new UsageException("--shadows needs a window");
        if (line is { Headless: true, Frames: null, Seconds: null, Help: false, LevelsToCheck: null })
        {
            throw new UsageException("--headless needs --frames or --seconds");
        }

        return line;
    }

    /// <summary>Whether a run that has played this many frames and seconds has reached the limit it was given.</summary>
    public bool IsOver(long frames, double seconds) => frames >= Frames || seconds + 1e-4 >= Seconds;

    private void Read(string option, Queue<string> rest)
    {
        switch (option)
        {
            case "--data-dir": DataDirectory = Value(); break;
            case "--headless": Headless = true; break;
            case "--frames": Frames = Amount<int>(option, Value()); break;
            case "--seconds": Seconds = Amount<double>(option, Value()); break;
            case "--fps": Fps = FrameRate(Value()); break;
            case "--scene": Scene = Value(); break;
            case "--set": Settings.Add(Setting(Value())); break;
            case "--input": InputFile = Value(); break;
            case "--screenshot": ScreenshotFile = Value(); break;
            case "--top-view": TopView = true; break;
            case "--frame-stats": FrameStats = true; break;
            case "--shadows": Shadows = Pass(Value()); break;
            case "--dump-prefs": DumpPrefs = true; break;
            case "--print-scene": PrintScene = true; break;
            case "--offline": Offline = true; break;
            case "--help" or "-h": Help = true; break;
            case "--check-levels":
                LevelsToCheck = [];
                while (HasValue()) LevelsToCheck.Add(rest.Dequeue());
                break;
            default: throw new UsageException($"unknown argument \"{option}\" (see --help)");
        }

        bool HasValue() => rest.TryPeek(out var next) && next.Length > 0 && !next.StartsWith("--", StringComparison.Ordinal);
        string Value() => HasValue() ? rest.Dequeue() : throw new UsageException($"{option} needs a value");
    }

    // No group separators: "1,5" must not pass for 15.
    private static T Amount<T>(string option, string text) where T : INumber<T> =>
        T.TryParse(text, typeof(T) == typeof(int) ? NumberStyles.Integer : NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            && T.IsFinite(amount) && amount >= T.Zero
            ? amount
            : throw new UsageException($"{option} needs a number of 0 or more, not \"{text}\"");

    private static int FrameRate(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) && fps is >= 1 and <= 240
            ? fps
            : throw new UsageException($"--fps needs a whole number from 1 to 240, not \"{text}\"");
    private static ShadowPass Pass(string text) => text switch
    {
        "kept" => ShadowPass.Kept,
        "off" => ShadowPass.Off,
        _ => throw new UsageException($"--shadows needs kept or off, not \"{text}\""),
    };

    private static (string, object) Setting(string text)
    {
        if (text.Split('=', 2) is not [{ Length: > 0 } key, var value]) throw new UsageException($"--set needs KEY=VALUE, not \"{text}\"");
        if (key.Any(char.IsControl)) throw new UsageException("--set: a key cannot hold control characters such as a line break");
        if (value is ['"', .. var quoted, '"']) return (key, quoted);
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var whole)) return (key, whole);
        if (value.Contains('.') && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number))
        {
            return (key, number);
        }

        // The store keeps 32-bit integers: say so rather than call a long run of digits no integer.
        var digits = value is ['-' or '+', .. var unsigned] ? unsigned : value;
        if (digits.Length > 0 && digits.All(char.IsAsciiDigit))
        {
            throw new UsageException($"--set {key}: an integer must lie between {int.MinValue} and {int.MaxValue}");
        }

        throw new UsageException($"--set {key}: the value must be an integer, a number with a dot or a \"quoted\" string");
    }
}
