namespace Corvanta.Puzzle;

/// <summary>A car kind: its place in a car skin's list of car objects and its footprint.</summary>
public sealed class MovableObject
{
    public string name = "";
    public int shopIndex;
    public FieldElement fieldElement = new();

    public Int2 Size => fieldElement.size;

    public override string ToString() => $"car kind {name} {Size.x}x{Size.y}";
}
