using Corvanta.Platform.Analytics;
using Corvanta.Platform.Devices;
using Corvanta.Scenes;

// There is one runtime, one log and one set of class-wide fields per process.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = true)]

namespace Corvanta.Tests.Support;

/// <summary>A fresh headless run with the game's scenes and an empty in-memory store. The engine swallows exceptions,
/// so a test fails on any logged error it has not claimed with <see cref="ExpectError"/>.</summary>
public abstract partial class EngineTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected EngineTest()
    {
        Log.Written += Capture;
        Runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue(), CheckThreads = true });
        Device.Current.MemoryMegabytes = 8192;
    }

    protected Runtime Runtime { get; private set; }

    /// <summary>The length of one stepped frame: the headless 1/30 s unless a test plays at another frame rate.</summary>
    protected float FrameSeconds { get; set; } = Runtime.HeadlessStep;

    /// <summary>Every log line so far.</summary>
    protected List<string> LogLines { get; } = [];

    protected static List<string> EngineEvents => AnalyticsJournal.Current.Events(AnalyticsChannel.Engine);

    protected static List<string> SinkEvents => AnalyticsJournal.Current.Events(AnalyticsChannel.Sdk);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Capture;
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', _errors.Distinct().Take(3))}");
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    protected void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Step();
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameSeconds);
    }

    protected void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds and returns the seconds that took; fails after the limit.</summary>
    protected float RunUntil(Func<bool> condition, float maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? text = null)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameSeconds > maxSeconds) Assert.Fail($"Not within {maxSeconds} s: {text}\n{_errors.FirstOrDefault()}");
            Step();
        }

        return frames * FrameSeconds;
    }

    /// <summary>Quits and starts the game again with the same preference store.</summary>
    protected void Relaunch()
    {
        Runtime = new Runtime(Runtime.Options);
        Device.Current.MemoryMegabytes = 8192;
    }

    /// <summary>Asserts that an error containing the text has been logged, and excuses it.</summary>
    protected void ExpectError(string text) =>
        Assert.True(_errors.RemoveAll(error => error.Contains(text)) > 0, $"No error with \"{text}\" was logged.");

    /// <summary>Excuses errors containing the text, whether or not any were logged.</summary>
    protected void ExcuseErrors(string text) => _errors.RemoveAll(error => error.Contains(text));

    private void Capture(LogLevel level, string message)
    {
        LogLines.Add(message);
        if (level == LogLevel.Error) _errors.Add(message);
    }
}
