using System.Buffers.Binary;

namespace Corvanta.Platform.Audio;

/// <summary>A sound: samples made in code, or a WAV or OGG file in the content folder. WAV files give their length
/// from their header; an OGG's length is read from its last page.</summary>
public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> Loaded = [];
    private static readonly Lock Gate = new();

    private readonly float[]? _samples;

    private AudioClip(string name, int channels, int frequency, long frames, float[]? samples, string? file, bool streaming)
    {
        (Name, Channels, Frequency, Frames, _samples, ContentFile, Streaming) = (name, channels, frequency, frames, samples, file, streaming);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int Frequency { get; }

    /// <summary>The number of samples of each channel.</summary>
    public long Frames { get; }

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => Frequency > 0 ? (float)Frames / Frequency : 0;

    /// <summary>The file relative to the content folder, or null for made samples.</summary>
    public string? ContentFile { get; }

    /// <summary>Read from the file while it plays instead of loaded whole (music).</summary>
    public bool Streaming { get; }

    /// <summary>The made samples in -1..1, channels interleaved; empty for a file.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A clip of samples made in code.</summary>
    public static AudioClip Create(string name, int frequency, float[] samples, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        return new AudioClip(name, channels, frequency, samples.Length / channels, samples, null, streaming: false);
    }

    /// <summary>A clip of a WAV or OGG file in the content folder; streamed for music.</summary>
    public static AudioClip FromFile(string relativePath, bool streaming = false)
    {
        var path = ContentFiles.PathOf(relativePath);
        var bytes = File.ReadAllBytes(path);
        var (channels, frequency, frames) = Path.GetExtension(relativePath).ToLowerInvariant() switch
        {
            ".wav" => WavInfo(bytes, relativePath),
            ".ogg" => OggInfo(bytes, relativePath),
            _ => throw new InvalidDataException($"\"{relativePath}\" is neither a WAV nor an OGG file."),
        };

        return new AudioClip(Path.GetFileNameWithoutExtension(relativePath), channels, frequency, frames, null, relativePath, streaming);
    }

    /// <summary>A content file's clip, read once per process and shared, since clips never change.</summary>
    public static AudioClip Load(string relativePath, bool streaming = false)
    {
        lock (Gate)
        {
            var key = (streaming ? "stream:" : "") + relativePath;
            if (!Loaded.TryGetValue(key, out var clip)) Loaded[key] = clip = FromFile(relativePath, streaming);
            return clip;
        }
    }

    /// <summary>The made samples as a 16-bit WAV file, for players that take files.</summary>
    public byte[] ToWav()
    {
        var samples = Samples;
        var data = samples.Length * 2;
        var wav = new byte[44 + data];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Frequency * Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)Math.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue));
        }

        return wav;
    }

    public override string ToString() => $"AudioClip \"{Name}\" ({Length:0.###} s)";

    private static (int Channels, int Frequency, long Frames) WavInfo(byte[] bytes, string name)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"\"{name}\" is not a WAV file.");
        }

        var (channels, frequency, bits) = (0, 0, 0);
        for (var at = 12; at + 8 <= span.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
            if (size < 0 || at + 8 + (long)size > span.Length) size = span.Length - at - 8;
            var body = span.Slice(at + 8, size);
            if (span.Slice(at, 4).SequenceEqual("fmt "u8) && size >= 16)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (span.Slice(at, 4).SequenceEqual("data"u8) && channels > 0 && bits >= 8)
            {
                return (channels, frequency, size / (channels * (bits / 8)));
            }

            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"\"{name}\" has no sound data.");
    }

    private static (int Channels, int Frequency, long Frames) OggInfo(byte[] bytes, string name)
    {
        var span = bytes.AsSpan();
        var header = span.IndexOf("\u0001vorbis"u8);
        if (!span.StartsWith("OggS"u8) || header < 0 || header + 16 > span.Length) throw new InvalidDataException($"\"{name}\" is not an OGG Vorbis file.");
        int channels = span[header + 11];
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(span[(header + 12)..]);
        var last = span.LastIndexOf("OggS"u8);
        var frames = last >= 0 && last + 14 <= span.Length ? BinaryPrimitives.ReadInt64LittleEndian(span[(last + 6)..]) : 0;
        return (channels, frequency, Math.Max(0, frames));
    }
}
