using System.Diagnostics;

namespace Corvanta.Bench;

/// <summary>Times an action once the JIT has settled and prints the result beside its target.</summary>
internal static class Measure
{
    private const int Rounds = 5;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>Prints the median over several rounds of the time per call, and the bytes allocated per call.</summary>
    public static void PerCall(string name, int calls, double targetMicroseconds, Action action)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;) action();

        var times = new double[Rounds];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < calls; i++) action();
            times[round] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (Rounds * calls);
        Array.Sort(times);
        Console.WriteLine($"{name}: {times[Rounds / 2]:F1} us, {bytes} B allocated (target {targetMicroseconds} us)");
    }
}
