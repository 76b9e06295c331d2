namespace Corvanta.Platform.Core;

/// <summary>What a load does with the scenes already there.</summary>
public enum LoadSceneMode
{
    /// <summary>Replaces them, sparing kept objects, and becomes the active scene.</summary>
    Single,

    /// <summary>Joins them and never becomes the active scene.</summary>
    Additive,
}
