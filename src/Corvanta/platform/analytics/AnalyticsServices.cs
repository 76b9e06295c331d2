namespace Corvanta.Platform.Analytics;

/// <summary>The core of the offline analytics services: an awaitable start-up shared by every caller and a check of the
/// consents the player must give. Both finish on a worker thread; each can be made to fail.</summary>
public sealed class AnalyticsServices : RuntimeService
{
    private readonly Lock _gate = new();
    private readonly List<(string Call, int ThreadId)> _calls = [];
    private Task? _start;

    /// <summary>This run's instance.</summary>
    public static AnalyticsServices Current => Runtime.Current.Get<AnalyticsServices>();

    /// <summary>What the start-up throws, if anything.</summary>
    public Exception? StartFailure { get; set; }

    /// <summary>What the consent check throws, if anything.</summary>
    public Exception? ConsentCheckFailure { get; set; }

    /// <summary>The consents the check reports as still needed.</summary>
    public List<string> RequiredConsents { get; } = [];

    /// <summary>The calls so far with the thread each came from, oldest first.</summary>
    public List<(string Call, int ThreadId)> Calls
    {
        get
        {
            lock (_gate) return [.. _calls];
        }
    }

    /// <summary>Starts the services; every call gets the same task.</summary>
    public Task InitializeAsync()
    {
        var failure = StartFailure;
        lock (_gate)
        {
            _calls.Add(("Initialize", Environment.CurrentManagedThreadId));
            return _start ??= Task.Run(() =>
            {
                if (failure is not null) throw failure;
            });
        }
    }

    /// <summary>The ids of the consents the player still has to give.</summary>
    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync()
    {
        var (failure, consents) = (ConsentCheckFailure, RequiredConsents.ToArray());
        lock (_gate) _calls.Add(("CheckForRequiredConsents", Environment.CurrentManagedThreadId));
        return Task.Run<IReadOnlyList<string>>(() => failure is null ? consents : throw failure);
    }
}
