using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>One step of a moving obstacle's cycle: where its moving part goes, how, and whether it blocks cars.</summary>
public sealed record MovementData(Ease easeFunction, float duration, Vector3 position, bool isInteractable);
