/*
 * Keeps contact points and their gaps in inline arrays, with no heap array of their own; Add fills
 * both in step, and only the first Count slots hold valid data.
 */
using System.Runtime.CompilerServices;

namespace Corvanta.Platform.Physics;

/// <summary>Up to four contact points between two shapes, sharing one normal that points from the first to the second.</summary>
internal struct Manifold
{
    public const int Capacity = 4;

    public Vector3 Normal;
    public int Count;
    public PointSet Points;
    public SeparationSet Separations;

    public readonly float MinSeparation
    {
        get
        {
            // With no points this stays float.MaxValue, so a test for a negative gap fails.
            var min = float.MaxValue;
            for (var i = 0; i < Count; i++) min = MathF.Min(min, Separations[i]);
            return min;
        }
    }

    public void Add(Vector3 point, float separation)
    {
        // A point beyond the capacity is dropped silently, so callers add the important ones
        // first.
        if (Count >= Capacity) return;
        Points[Count] = point;
        Separations[Count] = separation;
        Count++;
    }

    public void Flip() => Normal = -Normal;

    [InlineArray(Capacity)]
    public struct PointSet
    {
        private Vector3 _first;
    }

    [InlineArray(Capacity)]
    public struct SeparationSet
    {
        private float _first;
    }
}
