namespace Corvanta.Tests.Support;

public abstract partial class EngineTest
{
    /// <summary>Steps frames and returns the bytes the test's thread allocated in each.</summary>
    protected long[] AllocatedPerFrame(int frames)
    {
        var allocated = new long[frames];

        // The tests' own records grow with every sound asked for and every line logged; a window keeps neither.
        LogLines.EnsureCapacity(LogLines.Count + 1_000);
        Platform.Audio.AudioSystem.Current.Recorder.Reserve(10_000);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Step(FrameSeconds);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return allocated;
    }

    /// <summary>Fails unless the frames allocated nothing; one frame is let through. The tests' own records are given
    /// room beforehand.</summary>
    protected static void AssertSteady(long[] allocated)
    {
        var allocating = allocated.Where(bytes => bytes != 0).ToArray();
        Assert.True(allocating.Length <= 1, $"frames that allocated: {string.Join(", ", allocating.Select(bytes => $"{bytes} B"))}");
    }
}
