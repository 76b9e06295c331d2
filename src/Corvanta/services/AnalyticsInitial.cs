using Corvanta.Platform.Analytics;

namespace Corvanta.Services;

/// <summary>Asks the event service to check what it needs when the component starts; nobody waits for the answer.</summary>
public sealed class AnalyticsInitial : Behaviour
{
    protected override void Start()
    {
        // The answer is read on a worker thread and only ever logged.
        EventService.Current.CheckAndFixDependenciesAsync().ContinueWith(static check =>
        {
            var status = check.Result;
            if (status == DependencyStatus.Available) return;
            Log.Error("The analytics service cannot be used on this machine.");
            Log.Error("Could not resolve all analytics dependencies: " + status);
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }
}
