namespace Corvanta.Puzzle;

/// <summary>The moments the move table is applied at.</summary>
public enum MoveTableVersion
{
    NextLevel,
    SceneStart,
    GameOverReplay,
    Replay,
}
