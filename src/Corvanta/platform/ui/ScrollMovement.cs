namespace Corvanta.Platform.Ui;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>May be pulled past the ends while dragged, and springs back when let go.</summary>
    Elastic,

    /// <summary>Never past the ends.</summary>
    Clamped,
}
