using System.Text.Json.Nodes;

namespace Corvanta.Platform.Analytics;

/// <summary>Where analytics events end up: in memory and, when the run has a data directory, in its analytics.jsonl.
/// Nothing leaves the machine. Safe from any thread.</summary>
public sealed class AnalyticsJournal : RuntimeService
{
    private readonly Lock _gate = new();
    private readonly List<(AnalyticsChannel Channel, string Name, (string Name, object Value)[] Parameters)> _events = [];
    private string? _path = Runtime.Current.Options.DataDirectory is { } folder ? Path.Combine(folder, "analytics.jsonl") : null;

    /// <summary>This run's journal.</summary>
    public static AnalyticsJournal Current => Runtime.Current.Get<AnalyticsJournal>();

    /// <summary>The names of this run's events on one channel, oldest first.</summary>
    public List<string> Events(AnalyticsChannel channel)
    {
        lock (_gate) return [.. _events.Where(e => e.Channel == channel).Select(e => e.Name)];
    }

    /// <summary>The parameters of the last event of that name on one channel, or null when there was none.</summary>
    public (string Name, object Value)[]? ParametersOf(AnalyticsChannel channel, string name)
    {
        lock (_gate) return _events.LastOrDefault(e => e.Channel == channel && e.Name == name).Parameters;
    }

    internal void Record(AnalyticsChannel channel, string name, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            _events.Add((channel, name, parameters));
            if (_path is null) return;
            var line = new JsonObject { ["channel"] = channel.ToString().ToLowerInvariant(), ["name"] = name };
            if (parameters.Length > 0)
            {
                var values = new JsonObject();
                foreach (var (key, value) in parameters) values[key] = JsonValue.Create(value);
                line["parameters"] = values;
            }

            try
            {
                if (BoundedFile.IsTakenByNonFile(_path)) throw new BoundedFileException(_path, "is not a regular file");
                File.AppendAllText(_path, line.ToJsonString() + "\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Analytics events are no longer written: {error.Message}");
                _path = null;
            }
        }
    }
}
