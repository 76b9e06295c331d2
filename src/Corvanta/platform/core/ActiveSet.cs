namespace Corvanta.Platform.Core;

/// <summary>A set in insertion order that may change while it is enumerated: removed items are skipped and added ones
/// wait for the next pass. Enumerating allocates nothing.</summary>
public sealed class ActiveSet<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _passes;

    /// <summary>How many items the set holds.</summary>
    public int Count => _slotOf.Count;

    /// <summary>Whether the item is in the set.</summary>
    public bool Contains(T item) => _slotOf.ContainsKey(item);

    /// <summary>Adds an item at the end unless it is in the set.</summary>
    public void Add(T item)
    {
        // A set nobody enumerates (renderers in a headless run) must not grow without bound.
        if (_slots.Count > 2 * Count + 16) Compact();
        if (_slotOf.TryAdd(item, _slots.Count)) _slots.Add(item);
    }

    /// <summary>Takes the item out; a pass under way skips it from now on.</summary>
    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out var slot)) _slots[slot] = null;
    }

    /// <summary>A pass over the items in the set now, in the order they were added.</summary>
    public Enumerator GetEnumerator()
    {
        Compact();
        _passes++;
        return new Enumerator(this, _slots.Count);
    }

    private void Compact()
    {
        if (_passes > 0 || _slots.Count == Count) return;
        _slots.RemoveAll(static item => item is null);
        for (var i = 0; i < _slots.Count; i++) _slotOf[_slots[i]!] = i;
    }

    /// <summary>One pass over the set; meant for foreach, which disposes it.</summary>
    public struct Enumerator(ActiveSet<T> set, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (set._slots[_next++] is not { } item) continue;
                Current = item;
                return true;
            }

            return false;
        }

        public readonly void Dispose() => set._passes--;
    }
}
