using System.Buffers.Binary;

namespace Corvanta.Platform.Vehicles;

/// <summary>The stored text form of a colour: Base64 of a zero tag byte and red, green, blue, alpha as little-endian
/// 32-bit floats. Decoding is strict and never throws: anything else reads as transparent black.</summary>
public static class ColourText
{
    private const int Length = 17;

    /// <summary>The stored text of a colour.</summary>
    public static string Encode(Color colour)
    {
        Span<byte> bytes = stackalloc byte[Length];
        bytes[0] = 0;
        BinaryPrimitives.WriteSingleLittleEndian(bytes[1..], colour.R);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[5..], colour.G);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[9..], colour.B);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[13..], colour.A);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The colour of a stored text; anything malformed reads as transparent black.</summary>
    public static Color Decode(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 64) return Color.Clear;
        Span<byte> bytes = stackalloc byte[48];
        if (!Convert.TryFromBase64String(text, bytes, out var count) || count != Length || bytes[0] != 0) return Color.Clear;
        var colour = new Color(
            BinaryPrimitives.ReadSingleLittleEndian(bytes[1..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[5..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[9..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[13..]));
        var finite = float.IsFinite(colour.R) && float.IsFinite(colour.G) && float.IsFinite(colour.B) && float.IsFinite(colour.A);
        return finite ? colour : Color.Clear;
    }
}
