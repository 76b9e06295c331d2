using System.Collections.Concurrent;

namespace Corvanta.Platform.Ads;

/// <summary>The ad network's own worker thread. Callers hand it a job and wait for it, so callbacks really run off the
/// main thread while their order stays the one the game chose.</summary>
internal sealed class SdkThread : IDisposable
{
    private readonly BlockingCollection<(Action Job, ManualResetEventSlim Done)> _jobs = new();
    private readonly Thread _thread;

    public SdkThread()
    {
        _thread = new Thread(Work) { IsBackground = true, Name = "Ads SDK" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Runs the job on the worker thread and returns when it has finished; an exception is logged there.</summary>
    public void Run(Action job)
    {
        if (Environment.CurrentManagedThreadId == ManagedThreadId)
        {
            Guard.Run(job, "an ad callback");
            return;
        }

        using var done = new ManualResetEventSlim();
        _jobs.Add((job, done));
        done.Wait();
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join();
        _jobs.Dispose();
    }

    private void Work()
    {
        foreach (var (job, done) in _jobs.GetConsumingEnumerable())
        {
            Guard.Run(job, "an ad callback");
            done.Set();
        }
    }
}
