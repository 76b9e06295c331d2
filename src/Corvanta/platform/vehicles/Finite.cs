namespace Corvanta.Platform.Vehicles;

/// <summary>Guards for values that scene data, stored keys or game rules may get wrong.</summary>
internal static class Finite
{
    /// <summary>The value, or the fallback when it is NaN or infinite.</summary>
    public static float Or(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>A finite value of at least zero.</summary>
    public static float NonNegative(float value) => float.IsFinite(value) && value > 0 ? value : 0;

    /// <summary>A finite value clamped to a range.</summary>
    public static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
