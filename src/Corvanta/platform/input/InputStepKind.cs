namespace Corvanta.Platform.Input;

/// <summary>What one step of scripted input does.</summary>
public enum InputStepKind
{
    KeyDown,
    KeyUp,

    /// <summary>The system's key repeat for a held key.</summary>
    KeyRepeat,

    /// <summary>Press and release at a point (released on the next frame).</summary>
    Click,

    /// <summary>Click the middle of the shown interface object of a name.</summary>
    Press,
    PointerDown,
    PointerMove,
    PointerUp,
    Type,
    Wheel,
    Focus,
    Minimise,
}
