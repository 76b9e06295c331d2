namespace Corvanta.Puzzle;

/// <summary>A car's placement: kind, front-left cell and yaw in degrees.</summary>
public sealed class MovableObjectData
{
    public MovableObject element = new();
    public Int2 position;
    public int angle;
}
