using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle.Store;

/// <summary>Plays a list of animation stages one after another on one property.</summary>
public static class StoreAnimationRunner
{
    /// <summary>The routine that runs the stages; <paramref name="target"/> owns the tweens, so they end with it.</summary>
    public static IEnumerator Run<T>(EngineObject target, IReadOnlyList<AnimationStage<T>> stages, Func<T, T, float, T> lerp, Action<T> set,
        Func<AnimationStage<T>, (T From, T To)>? ends = null)
    {
        foreach (var stage in stages)
        {
            var (from, to) = ends?.Invoke(stage) ?? (stage.minValue, stage.maxValue);
            set(from);
            if (stage.delay > 0) yield return Wait.Seconds(stage.delay);
            Tweens.Float(target, 0, 1, stage.duration, t => set(lerp(from, to, t))).SetEase(stage.ease);
            yield return Wait.Seconds(stage.duration);
        }
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
