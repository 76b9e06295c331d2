using System.Runtime.InteropServices;

namespace Corvanta.Bench;

/// <summary>The processor time the calling thread has used, so a figure taken on a busy machine counts the game's own
/// work and not the time other processes held the cores. Wall time where the system gives no thread clock.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds of the calling thread's processor time so far.</summary>
    public static double NowMs()
    {
        if (OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0) return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        return System.Diagnostics.Stopwatch.GetTimestamp() * 1e3 / System.Diagnostics.Stopwatch.Frequency;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
