namespace Corvanta.Puzzle;

/// <summary>One swipe of a solution: the car's index in the level and the way along its axis (+1 towards +x or +z).</summary>
public readonly record struct SolverMove(int car, int direction);
