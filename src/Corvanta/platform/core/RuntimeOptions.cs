using Corvanta.Platform.Preferences;

namespace Corvanta.Platform.Core;

/// <summary>What a run is made from. The defaults give a run that touches nothing outside the process.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The scenes the run can load.</summary>
    public SceneCatalogue Catalogue { get; init; } = new();

    /// <summary>The preference store; whoever made it disposes it.</summary>
    public PreferenceStore Preferences { get; init; } = new();

    /// <summary>The saves of the run's own files that failed; whoever made the options reads them at the end.</summary>
    public SaveProblems SaveProblems { get; init; } = new();

    /// <summary>Shipped files found damaged in play; whoever made the options reads them at the end.</summary>
    public DamagedFiles DamagedFiles { get; init; } = new();

    /// <summary>Where the run may keep files, or null for nowhere.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The seed of <see cref="Rng"/>.</summary>
    public int RandomSeed { get; init; } = 1;

    /// <summary>Makes scene-graph calls throw when they come from another thread.</summary>
    public bool CheckThreads { get; init; }
}
