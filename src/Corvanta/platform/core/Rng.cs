namespace Corvanta.Platform.Core;

/// <summary>The run's random numbers; headless runs always get the same sequence.</summary>
public static class Rng
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    /// <summary>A number between min and max.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>One item of a non-empty list.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
