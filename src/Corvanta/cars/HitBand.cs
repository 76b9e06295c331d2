namespace Corvanta.Cars;

/// <summary>What running out of hits means in a level.</summary>
public enum HitBand
{
    /// <summary>Hits lower the count without limit and never lose the level (drag stages).</summary>
    None,

    /// <summary>The count stops at 0 and the level is never lost by hits.</summary>
    Protected,

    /// <summary>The level is lost when the count falls below 1.</summary>
    Failing,
}
