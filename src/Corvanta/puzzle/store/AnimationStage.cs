using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle.Store;

/// <summary>One step of a store animation: the target jumps to <c>minValue</c>, then after <c>delay</c> seconds eases to
/// <c>maxValue</c> over <c>duration</c>.</summary>
public sealed class AnimationStage<T>
{
    public float delay;
    public float duration;
    public Ease ease = Ease.Linear;
    public T minValue = default!;
    public T maxValue = default!;
}
