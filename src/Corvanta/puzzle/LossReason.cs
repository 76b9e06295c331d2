namespace Corvanta.Puzzle;

/// <summary>Why a level was lost, as the game-over panel tells the player.</summary>
public enum LossReason
{
    PedestrianHit,
    OutOfMoves,
}
