namespace Corvanta.Platform.Input;

/// <summary>Where a scripted press of a name goes: the middle of the shown element, or why it cannot be pressed (not
/// shown, or covered by another element that would take the click).</summary>
public readonly record struct PressTarget(Vector2? Middle, string? Problem)
{
    public static PressTarget At(Vector2 middle) => new(middle, null);

    public static PressTarget Refused(string problem) => new(null, problem);
}
