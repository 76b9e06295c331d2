namespace Corvanta.Puzzle;

/// <summary>The stages of a leaving car's path.</summary>
public enum FinishStage
{
    WAITING = 0,
    MOVING_IN_PARKING = 1,
    ROTATING = 2,
    FINISHING = 3,
}
