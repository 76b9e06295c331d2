using System.Globalization;
using System.Text.Json;

namespace Corvanta.Puzzle.Store;

/// <summary>Reads and writes the store's record as JSON. A write goes to a temporary file that is then moved over the
/// old one, so a crash mid-save leaves the previous file whole; a file that cannot be read is moved aside with a
/// timestamp, and the last few such copies are kept.</summary>
public static class StoreSaveFile
{
    /// <summary>The most ids a record keeps. With at most 19 bytes an id (sign, ten digits, comma, indent and line
    /// end), a record of this many ids always fits in <see cref="MaxBytes"/>, so what is written can be read back.</summary>
    public const int MaxIds = 10_000;

    /// <summary>The size bound for reading and for writing.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>How many unreadable copies are kept beside the file.</summary>
    public const int CorruptCopiesKept = 3;

    /// <summary>The record in the file, or null when there is none or it cannot be read (logged and moved aside).</summary>
    public static StoreSaveData? Read(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            Log.Info($"[Store Module]: no save file at {path} yet; the store starts fresh.");
            return null;
        }

        try
        {
            var data = JsonSerializer.Deserialize(BoundedFile.ReadText(path, MaxBytes), StoreSaveJson.Default.StoreSaveData)
                ?? throw new InvalidDataException("the file holds no record");
            if (data.version is < 1 or > StoreSaveData.CurrentVersion) throw new InvalidDataException($"unknown version {data.version}");
            data.unlockedProductsIds = Bounded(data.unlockedProductsIds ?? []);
            return data;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = MoveAside(path);
            var where = aside == path ? "it is left where it is" : $"it was moved to {aside}";
            Log.Error($"[Store Module]: the save file {path} could not be read ({error.Message}); {where} and the store starts fresh.");
            return null;
        }
    }

    /// <summary>Writes the record; the old file stays as it was until the new one is complete.</summary>
    public static void Write(string path, StoreSaveData data)
    {
        data.unlockedProductsIds = Bounded(data.unlockedProductsIds);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, StoreSaveJson.Default.StoreSaveData);
        if (bytes.Length > MaxBytes) throw new IOException($"the record needs {bytes.Length} bytes, more than {MaxBytes}");
        SafeFile.Write(path, bytes);
    }

    private static List<int> Bounded(List<int> ids) => ids.Distinct().Take(MaxIds).ToList();

    /// <summary>Moves an unreadable file to a timestamped name and drops the oldest such copies; returns the new name,
    /// or the old one when it could not be moved.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            // A folder in the file's place is left alone: the next save reports that it cannot replace it.
            if (Directory.Exists(path)) return path;
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return path;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var copies = Directory.GetFileSystemEntries(folder, Path.GetFileName(path) + ".corrupt-*").Order(StringComparer.Ordinal).ToList();
            foreach (var old in copies.Take(Math.Max(0, copies.Count - CorruptCopiesKept)).Where(File.Exists)) File.Delete(old);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Store Module]: old copies of {path} could not be cleared: {error.Message}");
        }

        return aside;
    }
}
