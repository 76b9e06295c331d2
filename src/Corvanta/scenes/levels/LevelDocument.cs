namespace Corvanta.Scenes.Levels;

/// <summary>A level file read into memory: its scene name and its objects.</summary>
public sealed class LevelDocument(string file)
{
    /// <summary>The file's name, for messages.</summary>
    public string File { get; } = file;

    /// <summary>The name the scene is loaded by; empty until the header line is read.</summary>
    public string SceneName { get; set; } = "";

    public int SceneLine { get; set; }

    public List<LevelNode> Roots { get; } = [];

    public IEnumerable<LevelNode> AllNodes => Roots.SelectMany(root => root.SelfAndDescendants());
}
