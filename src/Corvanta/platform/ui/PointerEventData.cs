namespace Corvanta.Platform.Ui;

/// <summary>The pointer as an interface event sees it. Positions are screen pixels with y up.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame, in y; positive is up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer now (the topmost hit), or null.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold while held.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>False once a drag of something else has begun; the press then makes no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
