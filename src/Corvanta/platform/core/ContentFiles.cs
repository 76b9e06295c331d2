namespace Corvanta.Platform.Core;

/// <summary>The data files shipped beside the executable (the repository's content folder).</summary>
public static class ContentFiles
{
    /// <summary>The full path of a file or folder given relative to the content folder.</summary>
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "content", relativePath);

    /// <summary>The whole text of a content file, which must be a regular file under the bound; throws as
    /// <see cref="BoundedFile.ReadText"/> does.</summary>
    public static string ReadText(string relativePath, long maxBytes = BoundedFile.DefaultMaxBytes) =>
        BoundedFile.ReadText(PathOf(relativePath), maxBytes);
}
