using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>What each frame of a windowed run cost: the main thread's time for the frame (the pacing wait left out),
/// the draw calls and the triangles, and the processor time split by <see cref="FramePhase"/> when the frame is marked
/// as it goes. <see cref="Report"/> is the one line <c>--frame-stats</c> prints at exit. The clock for the split is the
/// main thread's processor time unless another is given.</summary>
public sealed class FrameStats(Func<double>? clock = null)
{
    private readonly Func<double> _clock = clock ?? ThreadCpuMs;
    private readonly List<double> _wallMs = [];
    private readonly List<double> _cpuMs = [];
    private readonly List<double> _processMs = [];
    private readonly List<long> _allocated = [];
    private readonly List<int> _drawCalls = [];
    private readonly List<long> _triangles = [];
    private readonly List<double>[] _phaseMs = [.. Enumerable.Range(0, PhaseCount).Select(_ => new List<double>())];
    private readonly double[] _framePhaseMs = new double[PhaseCount];
    private double _lastMark;
    private bool _phasesMarked;
    private bool _splitEnded;
    private int _mostPerCamera;

    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    public int Frames => _wallMs.Count;

    /// <summary>The main thread's processor time so far, in milliseconds; falls back to the clock where the system has
    /// no per-thread count. Software GL rasterises on threads of its own, so this is the game's share of a frame.</summary>
    public static double ThreadCpuMs()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var now) == 0) return now.Seconds * 1e3 + now.Nanoseconds / 1e6;
        return Environment.TickCount64;
    }

    /// <summary>The whole process's processor time so far, every thread's (the software rasteriser's, the audio's, the
    /// collector's) added up, in milliseconds; 0 where the system has no such count.</summary>
    public static double ProcessCpuMs() =>
        OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuClock, out var now) == 0 ? now.Seconds * 1e3 + now.Nanoseconds / 1e6 : 0;

    /// <summary>Starts the split of a frame's processor time into <see cref="FramePhase"/>s.</summary>
    public void BeginFrame()
    {
        Array.Clear(_framePhaseMs);
        _splitEnded = false;
        _lastMark = _clock();
    }

    /// <summary>Counts the processor time since the last mark (or the frame's start) to a part of the frame.</summary>
    public void Mark(FramePhase phase)
    {
        var now = _clock();
        _framePhaseMs[(int)phase] += now - _lastMark;
        _lastMark = now;
        _phasesMarked = true;
    }

    /// <summary>Closes the split of the frame's processor time, before the host waits for the next frame (an input poll
    /// in the wait is no part of the game's frame).</summary>
    public void EndSplit()
    {
        if (!_phasesMarked || _splitEnded) return;

        // What the game does after drawing (end-of-frame routines, the destroy queue) is simulation too.
        Mark(FramePhase.Simulation);
        for (var i = 0; i < PhaseCount; i++) _phaseMs[i].Add(_framePhaseMs[i]);
        Array.Clear(_framePhaseMs);
        _splitEnded = true;
    }

    /// <summary>Counts a frame: the main thread's wall and processor time for it, the whole process's processor time
    /// from its start to the next frame's (the pacing wait included, as the rasteriser's threads may still be at work
    /// in it), what it drew, and the bytes the main thread allocated in it.</summary>
    public void Add(double wallMs, double cpuMs, double processMs, int drawCalls, int mostPerCamera, long triangles, long allocated = 0)
    {
        EndSplit();
        _wallMs.Add(wallMs);
        _cpuMs.Add(cpuMs);
        _processMs.Add(processMs);
        _allocated.Add(allocated);
        _drawCalls.Add(drawCalls);
        _triangles.Add(triangles);
        _mostPerCamera = Math.Max(_mostPerCamera, mostPerCamera);
    }

    public string Report()
    {
        if (Frames == 0) return "frame-stats: no frames";
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"frame-stats: {Frames} frames; main thread median {Percentile(_wallMs, 0.5):F2} ms, " +
            $"99th percentile {Percentile(_wallMs, 0.99):F2} ms (processor median {Percentile(_cpuMs, 0.5):F2} ms, " +
            $"99th percentile {Percentile(_cpuMs, 0.99):F2} ms); whole process processor median {Percentile(_processMs, 0.5):F2} ms, " +
            $"99th percentile {Percentile(_processMs, 0.99):F2} ms; draw calls per frame median {Percentile(_drawCalls, 0.5):F0}, " +
            $"most {_drawCalls.Max()}, most per camera {_mostPerCamera}; triangles per frame median {Percentile(_triangles, 0.5):F0}; " +
            $"allocated per frame median {Percentile(_allocated, 0.5):F0} B, 99th percentile {Percentile(_allocated, 0.99):F0} B{Split(c)}");
    }

    /// <summary>The median processor time of each part of the frame, when the frames were split.</summary>
    private string Split(CultureInfo c)
    {
        if (_phaseMs[0].Count == 0) return "";
        var parts = Enum.GetValues<FramePhase>().Select(phase => string.Create(c, $"{Label(phase)} {Percentile(_phaseMs[(int)phase], 0.5):F2} ms"));
        return "; processor median by part: " + string.Join(", ", parts);
    }

    private static string Label(FramePhase phase) => phase switch
    {
        FramePhase.Simulation => "simulation",
        FramePhase.ShadowMap => "shadow map",
        FramePhase.Cameras => "cameras",
        FramePhase.Interface => "interface",
        _ => "present",
    };

    /// <summary>The nearest-rank percentile: the smallest value that at least that share of the frames do not exceed.</summary>
    public static double Percentile<T>(IReadOnlyCollection<T> values, double share) where T : INumber<T>
    {
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return double.CreateChecked(sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)]);
    }

    private const int ProcessCpuClock = 2;
    private const int ThreadCpuClock = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
