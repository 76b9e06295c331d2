namespace Corvanta.Platform.Core;

/// <summary>Thrown when code uses an object or component that has been destroyed.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} has been destroyed but is still being used.");
