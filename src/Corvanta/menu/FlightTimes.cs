namespace Corvanta.Menu;

/// <summary>How long, in flight-timer seconds, the garage camera flies to each car's showcase spot. The showroom's
/// spacing is uneven, so each slot has its own times, and the opening fly-in its own slower set.</summary>
public static class FlightTimes
{
    // Per slot: opening time after a next move or a car-bar choice, opening time otherwise, time after the opening.
    private static readonly (float NextOpening, float Opening, float Later)[] Table =
    [
        (1, 1, 1), (1, 1, 1), (1, 1, 4), (1.2f, 1.2f, 5), (1.8f, 1.8f, 6), (1.5f, 3, 9), (2.5f, 5, 12), (5.6f, 2, 11),
        (2, 2, 11), (2.4f, 3, 10), (10, 10, 12), (10, 3, 1), (1.5f, 3, 9), (1.5f, 3, 9), (1.5f, 3, 9), (1.5f, 3, 9),
        (2.5f, 5, 12), (1, 1, 1), (1, 1, 4), (1.2f, 1.2f, 5), (1.8f, 1.8f, 6), (2.5f, 2.5f, 6), (2, 2, 1), (2.5f, 2.5f, 4),
        (2.2f, 2.2f, 5), (1.8f, 1.8f, 6), (1.8f, 1.8f, 6), (1.8f, 1.8f, 6),
    ];

    public static int Slots => Table.Length;

    /// <summary>The flight time of a slot 0 .. 27.</summary>
    public static float For(int slot, bool opening, bool nextClick)
    {
        var (nextOpening, plainOpening, later) = Table[slot];
        return opening ? nextClick ? nextOpening : plainOpening : later;
    }
}
