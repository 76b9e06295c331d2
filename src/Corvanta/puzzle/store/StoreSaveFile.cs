using System.Text.Json;

namespace Corvanta.Puzzle.Store;

/// <summary>Reads and writes the store's record as JSON. A write goes to a temporary file that is then moved over the
/// old one, so a crash mid-save leaves the previous file whole; a file that cannot be read is moved aside.</summary>
public static class StoreSaveFile
{
    private const int MaxBytes = 64 * 1024;
    private const int MaxIds = 10_000;

    /// <summary>The record in the file, or null when there is none or it cannot be read (logged and moved aside).</summary>
    public static StoreSaveData? Read(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"[Store Module]: no save file at {path} yet; the store starts fresh.");
            return null;
        }

        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new InvalidDataException("the file is too large");
            var data = JsonSerializer.Deserialize(File.ReadAllBytes(path), StoreSaveJson.Default.StoreSaveData)
                ?? throw new InvalidDataException("the file holds no record");
            if (data.version is < 1 or > StoreSaveData.CurrentVersion) throw new InvalidDataException($"unknown version {data.version}");
            data.unlockedProductsIds = (data.unlockedProductsIds ?? []).Distinct().Take(MaxIds).ToList();
            return data;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = path + ".corrupt";
            Log.Error($"[Store Module]: the save file {path} could not be read ({error.Message}); it was moved to {aside} and the store starts fresh.");
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { }
            return null;
        }
    }

    /// <summary>Writes the record; the old file stays as it was until the new one is complete.</summary>
    public static void Write(string path, StoreSaveData data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, data, StoreSaveJson.Default.StoreSaveData);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
