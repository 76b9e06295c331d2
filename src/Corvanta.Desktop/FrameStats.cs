using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>What each frame of a windowed run cost: the main thread's time for the frame (the pacing wait left out),
/// the draw calls and the triangles. <see cref="Report"/> is the one line <c>--frame-stats</c> prints at exit.</summary>
public sealed class FrameStats
{
    private readonly List<double> _wallMs = [];
    private readonly List<double> _cpuMs = [];
    private readonly List<int> _drawCalls = [];
    private readonly List<long> _triangles = [];
    private int _mostPerCamera;

    public int Frames => _wallMs.Count;

    /// <summary>The main thread's processor time so far, in milliseconds; falls back to the clock where the system has
    /// no per-thread count. Software GL rasterises on threads of its own, so this is the game's share of a frame.</summary>
    public static double ThreadCpuMs()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var now) == 0) return now.Seconds * 1e3 + now.Nanoseconds / 1e6;
        return Environment.TickCount64;
    }

    public void Add(double wallMs, double cpuMs, int drawCalls, int mostPerCamera, long triangles)
    {
        _wallMs.Add(wallMs);
        _cpuMs.Add(cpuMs);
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
            $"99th percentile {Percentile(_cpuMs, 0.99):F2} ms); draw calls per frame median {Percentile(_drawCalls, 0.5):F0}, " +
            $"most {_drawCalls.Max()}, most per camera {_mostPerCamera}; triangles per frame median {Percentile(_triangles, 0.5):F0}");
    }

    /// <summary>The nearest-rank percentile: the smallest value that at least that share of the frames do not exceed.</summary>
    public static double Percentile<T>(IReadOnlyCollection<T> values, double share) where T : INumber<T>
    {
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return double.CreateChecked(sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)]);
    }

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
