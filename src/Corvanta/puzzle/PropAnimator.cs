using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>A prop's animations, fired by trigger name: each fired trigger gives the prop a short wiggle, and
/// "Has Fallen Trigger" tips it over.</summary>
public sealed class PropAnimator : Behaviour
{
    public const string HasFallen = "Has Fallen Trigger";

    /// <summary>The triggers fired so far, oldest first.</summary>
    public List<string> fired = [];

    public void SetTrigger(string trigger)
    {
        fired.Add(trigger);
        var rest = Transform.LocalEulerAngles;
        if (trigger == HasFallen)
        {
            Tweens.Float(this, 0, 80, 0.6f, angle => Transform.LocalEulerAngles = rest with { X = angle }).SetEase(Ease.BounceOut);
            return;
        }

        Tweens.Float(this, 0, 1, 0.5f, t => Transform.LocalEulerAngles = rest with { Y = rest.Y + 12 * MathF.Sin(t * MathF.PI * 3) * (1 - t) });
    }
}
