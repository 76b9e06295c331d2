/*
 * Covers the analytics start-up with its consent checks, the sink that sends event names, and the
 * dependency check that runs on a worker thread. Loading the start scene sets the start-up work
 * going, so each test sets its failures or status before the load. Results are read from the
 * recorded service calls, the sink's events and the log. Work on the game's thread is awaited by
 * stepping, work on other threads by sleeping.
 */
using Corvanta.Common;
using Corvanta.Platform.Analytics;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class AnalyticsTests : ServicesTest
{
    /// <summary>
    /// Looked up at each use, so it follows Current when a relaunch replaces the services.
    /// </summary>
    private static AnalyticsServices Services => AnalyticsServices.Current;

    /// <summary>
    /// Waits for exactly this many recorded checks; a count that jumps past the number does not
    /// satisfy it.
    /// </summary>
    private void RunUntilChecked(int checks) =>
        StepUntil(() => Services.Calls.Count(call => call.Call == "CheckForRequiredConsents") == checks);

    [Fact]
    public void BothConsentChecksShareOneStartUpAndResumeOnTheMainThread()
    {
        LoadScene(SceneNames.Start);
        RunUntilChecked(2);
        // Both Initialize calls come before either check, so neither caller runs ahead while the
        // shared start-up is pending.
        Assert.Equal(["Initialize", "Initialize", "CheckForRequiredConsents", "CheckForRequiredConsents"],
            Services.Calls.Select(call => call.Call));
        Assert.All(Services.Calls, call => Assert.Equal(Environment.CurrentManagedThreadId, call.ThreadId));
    }

    [Fact]
    public void AFailedConsentCheckEndsQuietlyAndOtherFailuresAreReportedWithoutStoppingTheGame()
    {
        Services.ConsentCheckFailure = new ConsentCheckException("no region");
        LoadScene(SceneNames.Start);
        RunUntilChecked(2);
        // The pause gives work on other threads time to end, and the steps let the game handle
        // whatever it left behind.
        Thread.Sleep(20);
        Step(3);

        Relaunch();
        AnalyticsServices.Current.StartFailure = new InvalidOperationException("services down");
        LoadScene(SceneNames.Start);
        // Two lines are awaited because each of the two callers reports the failed start for
        // itself.
        StepUntil(() => LogLines.Count(line => line.Contains("services down")) == 2);
        ExpectError("services down");
        RunSeconds(4);
        Assert.True(GameObject.Find("StartBtn")!.ActiveSelf);
    }

    /// <summary>
    /// Each space turns into its own underscore: the double space in "a b  c" gives two, and runs
    /// are not collapsed.
    /// </summary>
    [Theory]
    [InlineData("Level_Start_ChallengeMode_3", "Level_Start_ChallengeMode_3")]
    [InlineData("a b  c", "a_b__c")]
    public void TheSinkSendsNamesWithUnderscoresForSpaces(string name, string sent)
    {
        CustomAnalytics.eventMessage(name);
        Assert.Equal([sent], SinkEvents);
        Assert.Contains("Analytics: " + sent, LogLines);
    }

    [Fact]
    public void AFailingEventServiceLeavesTheCallerRunning()
    {
        // The failure applies to one log call only, which is why the same event goes through at
        // the second attempt.
        EventService.Current.NextLogFailure = new IOException("disk full");
        CustomAnalytics.eventMessage("GameStart_");
        Assert.Contains("Analytics: Error in Analytics: disk full", LogLines);
        Assert.Empty(SinkEvents);
        CustomAnalytics.eventMessage("GameStart_");
        Assert.Equal(["GameStart_"], SinkEvents);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, 0)]
    [InlineData(DependencyStatus.UnavailableMissing, 2)]
    public void TheDependencyCheckLogsTwoErrorsFromAWorkerThreadOnlyWhenUnavailable(DependencyStatus status, int errors)
    {
        var threads = new List<int>();
        void Note(LogLevel level, string line)
        {
            // The handler runs on whichever thread writes the line, so additions to the list are
            // locked.
            if (level == LogLevel.Error) lock (threads) threads.Add(Environment.CurrentManagedThreadId);
        }

        Log.Written += Note;
        try
        {
            EventService.Current.Dependencies = status;
            LoadScene(SceneNames.Start);
            // Waits at most 200 times 10 ms, about two seconds, for the expected errors. With none
            // expected the loop ends at once, and the pause after it is what gives an unwanted
            // error time to appear.
            var waited = 0;
            while (threads.Count < errors && waited++ < 200) Thread.Sleep(10);
            Thread.Sleep(50);
        }
        finally
        {
            // Detached even when the load throws, so that the handler does not go on listening
            // after the test.
            Log.Written -= Note;
        }

        Assert.Equal(errors, threads.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        if (errors == 0) return;
        ExpectError("The analytics service cannot be used");
        ExpectError("Could not resolve all analytics dependencies: UnavailableMissing");
    }
}
