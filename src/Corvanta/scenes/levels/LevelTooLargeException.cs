namespace Corvanta.Scenes.Levels;

/// <summary>A level too large for the reach check to finish in its budget; the message says which bound it passed.</summary>
public sealed class LevelTooLargeException(string message) : Exception(message);
