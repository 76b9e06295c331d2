namespace Corvanta.Scenes.Levels;

/// <summary>How a computer car's headless drive of its route ended.</summary>
/// <param name="Level">The multiplayer level.</param>
/// <param name="Parked">It parked by its own driving, and nothing stopped it on the way.</param>
/// <param name="Seconds">Game time from the scene's start to the end of the drive.</param>
/// <param name="Hit">The first obstacle it ran into, if any.</param>
/// <param name="Message">What happened, for a report line.</param>
public sealed record RouteDriveResult(int Level, bool Parked, float Seconds, GameObject? Hit, string Message);
