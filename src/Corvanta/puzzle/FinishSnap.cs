namespace Corvanta.Puzzle;

/// <summary>A leaving car's progress: its stage, its pose when the stage began and the end point of its road.</summary>
public sealed class FinishSnap
{
    public FinishStage stage;
    public Vector3 position;
    public Vector3 euler;
    public Vector3 finishPosition;
}
