using Raylib_cs;
using EngineColor = Corvanta.Platform.Core.Color;

namespace Corvanta.Desktop;

/// <summary>Conversions from the engine's colours and matrices to Raylib's.</summary>
internal static class Rl
{
    public static Raylib_cs.Color Of(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Raylib keeps matrices transposed relative to System.Numerics' row-vector convention.</summary>
    public static Matrix4x4 Gl(in Matrix4x4 rowVectors) => Matrix4x4.Transpose(rowVectors);

    public static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
