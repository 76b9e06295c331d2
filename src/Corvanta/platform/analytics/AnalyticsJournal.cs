using System.Text.Json.Nodes;

namespace Corvanta.Platform.Analytics;

/// <summary>Where analytics events end up: in memory and, when the run has a data directory, in its analytics.jsonl.
/// Nothing leaves the machine.</summary>
public sealed class AnalyticsJournal : RuntimeService
{
    private readonly List<(AnalyticsChannel Channel, string Name)> _events = [];
    private string? _path = Runtime.Current.Options.DataDirectory is { } folder ? Path.Combine(folder, "analytics.jsonl") : null;

    public static AnalyticsJournal Current => Runtime.Current.Get<AnalyticsJournal>();

    /// <summary>The names of this run's events on one channel, oldest first.</summary>
    public List<string> Events(AnalyticsChannel channel) => [.. _events.Where(e => e.Channel == channel).Select(e => e.Name)];

    internal void Record(AnalyticsChannel channel, string name)
    {
        _events.Add((channel, name));
        if (_path is null) return;
        var line = new JsonObject { ["channel"] = channel.ToString().ToLowerInvariant(), ["name"] = name };
        try
        {
            File.AppendAllText(_path, line.ToJsonString() + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics events are no longer written: {error.Message}");
            _path = null;
        }
    }
}
