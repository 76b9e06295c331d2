using System.Runtime.CompilerServices;

namespace Corvanta.Platform.Navigation;

/// <summary>The grid search's open cells, cheapest first: a four-way min-heap that moves its nodes exactly as the
/// framework's <see cref="PriorityQueue{TElement, TPriority}"/> does, so cells of equal priority come out in the same
/// order (and the search finds the same way), without the comparer's call on every step. Like the search, it is
/// compiled optimised from its first call.</summary>
internal sealed class CellQueue
{
    private (int Cell, float Priority)[] _nodes = new (int, float)[64];
    private int _size;

    public int Count => _size;

    public void Clear() => _size = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Enqueue(int cell, float priority)
    {
        if (_size == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        var nodes = _nodes;
        var index = _size++;
        while (index > 0)
        {
            var parent = (index - 1) >> 2;
            if (!(priority < nodes[parent].Priority)) break;
            nodes[index] = nodes[parent];
            index = parent;
        }

        nodes[index] = (cell, priority);
    }

    public bool TryDequeue(out int cell, out float priority)
    {
        if (_size == 0)
        {
            (cell, priority) = (0, 0);
            return false;
        }

        (cell, priority) = _nodes[0];
        var last = --_size;
        if (last > 0) MoveDown(_nodes[last]);
        return true;
    }

    // The last node sinks from the root past every child group whose least is cheaper; among equal children the
    // first wins, and the node stops above a child of its own priority.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MoveDown((int Cell, float Priority) node)
    {
        var (nodes, size, index) = (_nodes, _size, 0);
        int child;
        while ((child = (index << 2) + 1) < size)
        {
            var least = child;
            var end = Math.Min(child + 4, size);
            for (var next = child + 1; next < end; next++)
            {
                if (nodes[next].Priority < nodes[least].Priority) least = next;
            }

            if (node.Priority <= nodes[least].Priority) break;
            nodes[index] = nodes[least];
            index = least;
        }

        nodes[index] = node;
    }
}
