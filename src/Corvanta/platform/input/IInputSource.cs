namespace Corvanta.Platform.Input;

/// <summary>A device or a script that reports what the player did since the last frame.</summary>
public interface IInputSource
{
    /// <summary>Called first in every frame; reports this frame's events in the order they happened.</summary>
    void Poll(InputEvents events);
}
