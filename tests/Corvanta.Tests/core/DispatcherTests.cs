/*
 * Shows that work handed over by other threads runs on the thread that steps the frames. Tests
 * queue an action or finish a task from a worker, see that nothing has run yet, then call Step and
 * compare thread ids.
 */
namespace Corvanta.Tests.Core;

public sealed class DispatcherTests : EngineTest
{
    [Fact]
    public void WorkFromAnotherThreadRunsOnTheMainThreadAtTheEndOfAFrameAlsoWhenPaused()
    {
        var main = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var worker = new Thread(() => Runtime.Dispatcher.Enqueue(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the action is queued before the check, so the 0 below means that it
        // waits for a frame, not that the worker was slow.
        worker.Join();
        Time.TimeScale = 0;
        Assert.Equal(0, ranOn);
        Step();
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void AnAwaitInGameCodeResumesOnTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        var resumedOn = 0;
        // With this option SetResult does not run the continuation inline on the worker.
        var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            probe.OnUpdate = null;
            _ = Resume();
        };

        Step();
        var worker = new Thread(signal.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, resumedOn);
        Step();
        Assert.Equal(main, resumedOn);

        // Called from OnUpdate, so the await captures the synchronization context in force during
        // a frame.
        async Task Resume()
        {
            await signal.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            _ = new GameObject("made after the await");
        }
    }

    [Fact]
    public void AnActionThatQueuesAnotherDoesNotHoldUpTheFrame()
    {
        var runs = 0;
        void Again()
        {
            runs++;
            Runtime.Dispatcher.Enqueue(Again);
        }

        Runtime.Dispatcher.Enqueue(Again);
        Step(3);
        // Three frames give three runs: an action queued while the queue is being worked off waits
        // for the next frame.
        Assert.Equal(3, runs);
    }
}
