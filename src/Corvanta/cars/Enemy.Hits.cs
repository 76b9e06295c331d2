using Corvanta.Common;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// The computer car's counted hits never lower its count, and they crack, shake and blink nothing: a hit loses the
// level only when the level allows none from the start.
public sealed partial class Enemy
{
    protected override void CountedHit(GameObject other)
    {
        if (other.Tag == Tags.Barrier) PlaceWarningSign(gameManager, CentreOf(other) + new Vector3(0, 2, 0), other.Transform.Rotation);
        SoundManager.Instance.OrNull()?.HitSound();
        if (hitCounter >= 1) return;
        HoldForFailure();
        StartOutcome(won: false);
        Engine.OrNull()?.StopEngine();
    }
}
