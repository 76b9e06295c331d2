using Corvanta.Common;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// The player's counted hits: each obstacle of the level the car runs into costs a hit, cracks the windscreen and
// shakes the phone; in the later levels running out loses the level.
public sealed partial class Player
{
    protected override bool BlinksAtHandleFailure => true;

    protected override void HeldForFailure() => Show(gameManager.OrNull()?.PlayerController, false);

    protected override void CountedHit(GameObject other)
    {
        var tag = other.Tag;
        var band = HitBands.Current();
        if (Tag != Tags.EnemyAI)
        {
            hitCounter--;
            if (band == HitBand.Protected && hitCounter < 1) hitCounter = 0;
        }

        ShowHitCount(gameManager, hitCounter);
        hitInfo = other;

        // Once the crack overlays are used up a hit still counts, so the later levels can still be lost.
        ShowCrack();
        Vibrate();
        if (tag == Tags.Barrier) PlaceWarningSign(gameManager, CentreOf(other) + new Vector3(0, 2, 0), other.Transform.Rotation);

        if (hitCounter >= 1)
        {
            if (tag != Tags.Vehicle) Blink.On(other);
            SoundManager.Instance.OrNull()?.HitSound();
        }
        else if (band == HitBand.Failing)
        {
            if (tag is not (Tags.Vehicle or Tags.NonBarrier)) Blink.On(other);
            SoundManager.Instance.OrNull()?.HitSound();
            HoldForFailure();
            StartOutcome(won: false);
            playerCar.OrNull()?.StopEngine();
        }
    }

    private void ShowCrack()
    {
        if (gameManager.OrNull()?.BrokenMirror is not { Count: > 0 } cracks) return;
        var index = Rng.Range(0, cracks.Count);
        Show(cracks[index], true);
        cracks.RemoveAt(index);
    }
}
