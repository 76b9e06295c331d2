namespace Corvanta.Scenes.Levels;

/// <summary>How a level object meets the cars.</summary>
public enum LevelCollider
{
    /// <summary>Seen, never touched.</summary>
    None,

    /// <summary>Cars bump into it.</summary>
    Solid,

    /// <summary>Cars drive through it and it notices them.</summary>
    Trigger,
}
