namespace Corvanta.Puzzle;

/// <summary>An obstacle kind: its place in an environment skin's list of obstacle objects and its footprint.</summary>
public sealed class Obstacle
{
    /// <summary>The kind whose hit loses the level.</summary>
    public const string Granny = "granny";

    public string name = "";
    public int shopIndex;
    public FieldElement fieldElement = new();

    public Int2 Size => fieldElement.size;

    public override string ToString() => $"obstacle kind {name} {Size.x}x{Size.y}";
}
