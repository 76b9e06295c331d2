namespace Corvanta.Platform.Analytics;

/// <summary>The offline event-logging service: named events with optional parameters go to the
/// <see cref="AnalyticsJournal"/> on the <see cref="AnalyticsChannel.Sdk"/> channel. Safe from any thread.</summary>
public sealed class EventService : RuntimeService
{
    private readonly AnalyticsJournal _journal = AnalyticsJournal.Current;
    private Exception? _nextFailure;

    /// <summary>This run's instance.</summary>
    public static EventService Current => Runtime.Current.Get<EventService>();

    /// <summary>What the next event throws instead of being logged, once.</summary>
    public Exception? NextLogFailure
    {
        get => _nextFailure;
        set => _nextFailure = value;
    }

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    /// <summary>Logs an event; parameter values are numbers or texts.</summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (Interlocked.Exchange(ref _nextFailure, null) is { } failure) throw failure;
        _journal.Record(AnalyticsChannel.Sdk, name, parameters);
    }

    /// <summary>Checks, and where it can repairs, what the service needs; finishes on a worker thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = Dependencies;
        return Task.Run(() => status);
    }
}
