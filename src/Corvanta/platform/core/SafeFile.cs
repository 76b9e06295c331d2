namespace Corvanta.Platform.Core;

/// <summary>The one way the game replaces a file it keeps: the bytes go to a fresh regular file beside it, reach the
/// disk, and are then moved over the old one, so a crash leaves the old content or the new, never half, and whatever
/// lies at the temporary name (a FIFO would block the open) is replaced, never written through.</summary>
public static class SafeFile
{
    /// <summary>Replaces the file's content; the folder is made when missing. I/O and permission errors pass through,
    /// with the old file as it was and no temporary file left.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder in the way: the half-made copy is no use to anyone, so it does not stay behind.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }

            throw;
        }
    }
}
