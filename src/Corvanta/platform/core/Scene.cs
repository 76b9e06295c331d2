namespace Corvanta.Platform.Core;

/// <summary>A loaded scene and its top-level objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex = -1) => (Name, BuildIndex) = (name, buildIndex);

    /// <summary>The name it was loaded by; empty for the scene that exists before any load.</summary>
    public string Name { get; }

    /// <summary>The scene's number in the catalogue, or -1 when it has none.</summary>
    public int BuildIndex { get; }

    /// <summary>The objects without a parent, in the order they joined the scene.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject root)
    {
        root.RootOf?.RemoveRoot(root);
        root.RootOf = this;
        _roots.Add(root);
    }

    internal void RemoveRoot(GameObject root)
    {
        _roots.Remove(root);
        root.RootOf = null;
    }
}
