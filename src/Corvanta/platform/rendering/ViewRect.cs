namespace Corvanta.Platform.Rendering;

/// <summary>A part of the screen in 0..1 units, x from the left and y from the bottom.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static ViewRect Full => new(0, 0, 1, 1);
}
