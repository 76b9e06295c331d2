namespace Corvanta.Puzzle;

/// <summary>A piece kind's footprint (x across the piece, y along it) and its level-editor preview.</summary>
public sealed class FieldElement
{
    public string? texture;
    public float horizontalOffset;
    public float verticalOffset;
    public Int2 size;
}
