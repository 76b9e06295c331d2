namespace Corvanta.Platform.Core;

/// <summary>The scenes a run can load: each name, and optionally a build index, with the code that builds it.</summary>
public sealed class SceneCatalogue
{
    private readonly OrderedDictionary<string, Entry> _entries = [];

    /// <summary>The names in the order they were added.</summary>
    public IEnumerable<string> Names => _entries.Keys;

    /// <summary>Registers a scene, replacing one of the same name. Nothing the builder creates wakes until it returns.</summary>
    public void Add(string name, Action builder, int buildIndex = -1) => _entries[name] = new Entry(name, builder, buildIndex);

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool Contains(string name) => _entries.ContainsKey(name);

    internal Entry Get(string name) =>
        _entries.TryGetValue(name, out var entry) ? entry : throw new ArgumentException($"There is no scene \"{name}\".");

    internal Entry Get(int buildIndex) => _entries.Values.FirstOrDefault(entry => entry.BuildIndex == buildIndex && buildIndex >= 0)
        ?? throw new ArgumentException($"There is no scene with build index {buildIndex}.");

    internal sealed record Entry(string Name, Action Builder, int BuildIndex);
}
