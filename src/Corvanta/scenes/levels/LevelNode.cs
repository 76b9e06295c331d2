namespace Corvanta.Scenes.Levels;

/// <summary>One object line of a level file, with the lines indented below it.</summary>
public sealed class LevelNode(LevelKind kind, string name, int line)
{
    public LevelKind Kind { get; } = kind;

    public string Name { get; set; } = name;

    /// <summary>The line of the file that made it, counted from 1.</summary>
    public int Line { get; } = line;

    public LevelNode? Parent { get; private set; }

    public List<LevelNode> Children { get; } = [];

    public string Tag { get; set; } = kind.Tag;

    public Vector3 Position { get; set; }

    /// <summary>Rotation in degrees about x, y and z.</summary>
    public Vector3 EulerAngles { get; set; }

    public Vector3 Size { get; set; } = kind.Size;

    public Color? Color { get; set; } = kind.Color;

    public LevelCollider Collider { get; set; } = kind.Collider;

    public bool Hidden { get; set; }

    /// <summary>The challenge level the object belongs to alone, or null when it shows in every level.</summary>
    public int? ViewerLevel { get; set; }

    /// <summary>A platform's speed along its path, in metres a second, when the line gives one.</summary>
    public float? Speed { get; set; }

    /// <summary>The seconds a platform stands after a car boards before it moves, when the line gives them.</summary>
    public float? Wait { get; set; }

    /// <summary>Names of extra components to add, from <see cref="LevelComponents"/>.</summary>
    public List<string> Components { get; } = [];

    public void Add(LevelNode child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    /// <summary>This node and those below it, depth first in file order.</summary>
    public IEnumerable<LevelNode> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public override string ToString() => $"{Kind.Word} \"{Name}\"";
}
