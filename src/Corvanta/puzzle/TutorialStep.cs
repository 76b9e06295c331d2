namespace Corvanta.Puzzle;

/// <summary>One guided swipe: the car's index in the level's placements and the way it must go.</summary>
public readonly record struct TutorialStep(int carId, SwipeDirection direction);
