namespace Corvanta.Platform.Core;

/// <summary>A file the game will not read: not a regular file, or over its size bound. The message is one line.</summary>
public sealed class BoundedFileException(string path, string reason) : IOException($"{path}: {reason}")
{
    /// <summary>The file that was refused.</summary>
    public string FilePath { get; } = path;
}
