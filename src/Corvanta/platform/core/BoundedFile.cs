namespace Corvanta.Platform.Core;

/// <summary>
/// Reads files that come from outside the game (level files, scripts, save files) only when they are regular files
/// under a size bound, so a FIFO, a device or a huge file cannot hang the game or exhaust its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The default bound for a text data file: 16 MiB.</summary>
    public const long DefaultMaxBytes = 16L << 20;

    /// <summary>
    /// The whole content of a regular file of at most <paramref name="maxBytes"/> bytes. Throws
    /// <see cref="FileNotFoundException"/> when it is missing and <see cref="BoundedFileException"/> when it is not a
    /// regular file or is larger; other I/O and permission errors pass through.
    /// </summary>
    public static byte[] ReadBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            if (Directory.Exists(path)) throw new BoundedFileException(path, "is a folder, not a file");
            throw new FileNotFoundException($"{path}: no such file", path);
        }
        if (IsSpecial(path)) throw new BoundedFileException(path, "is not a regular file");
        if (info.Length > maxBytes) throw new BoundedFileException(path, $"is larger than {maxBytes} bytes");

        // Open without following the read past the bound: the file may grow between the check and the read.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[Math.Min(info.Length, maxBytes) + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > maxBytes) throw new BoundedFileException(path, $"is larger than {maxBytes} bytes");
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>The text of a regular file under the bound, as UTF-8 (a byte order mark is skipped).</summary>
    public static string ReadText(string path, long maxBytes = DefaultMaxBytes)
    {
        var bytes = ReadBytes(path, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    /// <summary>Whether something other than a regular file (a FIFO, a device, a folder) stands at the path; opening a
    /// FIFO to write blocks until someone reads it, so a file the game writes is checked with this first.</summary>
    public static bool IsTakenByNonFile(string path) => Directory.Exists(path) || (File.Exists(path) && IsSpecial(path));

    // The file type needs stat: FileInfo reports FIFOs and devices as ordinary files, and opening a FIFO blocks.
    // statx has one layout on every Linux architecture, unlike struct stat.
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int dirFd, string path, int flags, uint mask, byte[] buffer);

    private static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var buffer = new byte[256];
        try
        {
            // AT_FDCWD, follow links, STATX_TYPE.
            if (StatX(-100, path, 0, 1, buffer) != 0) return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
        var mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & 0xF000) != 0x8000;
    }
}
