namespace Corvanta.Platform.Core;

/// <summary>A running count of the changes that can alter what lies under a still pointer: objects made, destroyed,
/// shown, hidden or moved in the hierarchy, behaviours switched on or off, and interface elements placed, sized, turned
/// or told to take or let through the pointer. A search that reads only those (the pointer's hit test, every frame) may
/// keep its last answer while the count stands; anything that changes them without counting makes that answer stale.
/// </summary>
public static class LayoutChanges
{
    // Shared by every runtime: a change on another test's thread costs one search here, never a wrong answer.
    private static long _count;

    /// <summary>The number of changes so far.</summary>
    public static long Count => Volatile.Read(ref _count);

    /// <summary>Counts one change.</summary>
    public static void Record() => Interlocked.Increment(ref _count);

    /// <summary>Sets a field that such a search reads, counting a change only when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Record();
    }
}
