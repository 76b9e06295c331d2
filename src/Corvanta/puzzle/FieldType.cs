namespace Corvanta.Puzzle;

/// <summary>The type of a setting; the numbers are fixed.</summary>
public enum FieldType
{
    Bool = 0,
    Float = 1,
    Int = 2,
    Long = 3,
    String = 4,
    DateTime = 5,
    Double = 6,
}
