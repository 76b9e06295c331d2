using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>One stage of the tilt with which a piece reacts to a hit.</summary>
public readonly record struct CollisionData(Ease easeFunction, float duration, float offset)
{
    public Ease EaseFunction => easeFunction;

    public float Duration => duration;

    public float Offset => offset;
}
