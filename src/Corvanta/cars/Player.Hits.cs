using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// Hits: each obstacle of the level the car runs into costs a hit; in the later levels running out loses the level.
public sealed partial class Player
{
    private const string TaxiName = "MTaxi";

    private static readonly string[] CountedTags = [Tags.Barrier, Tags.NonBarrier, Tags.Car, Tags.Vehicle];

    private void Hit(GameObject other)
    {
        if (other.Name == TaxiName) PauseTaxi(other);
        if (CountedTags.Contains(other.Tag)) CountedHit(other);
        else if (other.Tag == Tags.BarrierHandle) HandleBarrierHit(other);
    }

    private void CountedHit(GameObject other)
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

    private void HandleBarrierHit(GameObject barrier)
    {
        if (Tag != Tags.EnemyAI) hitCounter--;
        ShowHitCount(gameManager, hitCounter);
        hitInfo = barrier;
        barrier.Tag = GameObject.Untagged;
        if (barrier.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        Vibrate();
        PlaceWarningSign(gameManager, barrier.Transform.Position + new Vector3(0, 1.5f, 0), barrier.Transform.Rotation);

        if (hitCounter < 1)
        {
            Blink.On(barrier);
            SoundManager.Instance.OrNull()?.HitSound();
            gameManager.OrNull()?.music?.Stop();
            HoldForFailure();
            StartOutcome(won: false);
        }
        else
        {
            if (barrier.GetComponent<Renderer>() is { } renderer && gameManager.OrNull()?.transparentMaterial is { } glass)
            {
                renderer.SharedMaterial = glass;
            }

            SoundManager.Instance.OrNull()?.HitSound();
        }
    }

    // The car stops where it is, the controls go, the failure sound plays and the camera pulls back.
    private void HoldForFailure()
    {
        Hold(true);
        var manager = gameManager.OrNull();
        Show(manager?.PlayerController, false);
        if (manager?.source is { } source && manager.failedSound is { } clip)
        {
            source.Clip = clip;
            source.PlayOneShot(clip);
        }

        cam.OrNull()?.SetThirdPerson(7, 3.58f);
    }

    private void ShowCrack()
    {
        if (gameManager.OrNull()?.BrokenMirror is not { Count: > 0 } cracks) return;
        var index = Rng.Range(0, cracks.Count);
        Show(cracks[index], true);
        cracks.RemoveAt(index);
    }

    private static void Vibrate()
    {
        if (Prefs.IsOn(Keys.Vibration)) Device.Current.Vibrate();
    }

    private void PauseTaxi(GameObject taxi)
    {
        taxiHitinfo = taxi;
        if (taxi.GetComponent<ITaxiAnimation>() is { } animation) animation.Speed = 0;
        Invoke(nameof(StartAnim), 10);
    }

    /// <summary>The taxi run into last drives on again.</summary>
    public void StartAnim()
    {
        if (taxiHitinfo.OrNull()?.GetComponent<ITaxiAnimation>() is { } animation) animation.Speed = 1;
    }
}
