namespace Corvanta.Scenes.Levels;

/// <summary>What a level file said about an object's body: its kind, box, colour and how cars meet it.</summary>
public sealed class LevelPart : Component
{
    public string Kind { get; set; } = "";

    public Vector3 Size { get; set; }

    public Color? Color { get; set; }

    public LevelCollider Collider { get; set; }

    /// <summary>The line of the level file that made the object.</summary>
    public int Line { get; set; }
}
