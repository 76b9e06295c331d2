namespace Corvanta.Puzzle;

/// <summary>The hit animations of an obstacle, fired by trigger name.</summary>
public sealed class ObstacleCollisionAnimation : Component
{
    public const string Front = "Collided Trigger";
    public const string Left = "Collided 90 Degrees Trigger";
    public const string Back = "Collided 180 Degrees Trigger";
    public const string Right = "Collided 270 Degrees Trigger";

    /// <summary>The triggers fired so far, oldest first.</summary>
    public List<string> fired = [];

    public void SetTrigger(string trigger) => fired.Add(trigger);
}
