using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// The computer car's hits: its count never drops while it is tagged as the computer's, so a hit loses the level only
// when the level allows none from the start.
public sealed partial class Enemy
{
    private static readonly string[] CountedTags = [Tags.Barrier, Tags.NonBarrier, Tags.Car, Tags.Vehicle];

    private void Hit(GameObject other)
    {
        if (other.Name == "MTaxi") PauseTaxi(other);
        if (CountedTags.Contains(other.Tag)) CountedHit(other);
        else if (other.Tag == Tags.BarrierHandle) HandleBarrierHit(other);
    }

    private void CountedHit(GameObject other)
    {
        if (other.Tag == Tags.Barrier) PlaceWarningSign(gameManager, CentreOf(other) + new Vector3(0, 2, 0), other.Transform.Rotation);
        SoundManager.Instance.OrNull()?.HitSound();
        if (hitCounter >= 1) return;
        HoldForFailure();
        if (!Player.LevelClear) StartOutcome(won: false);
        Engine.OrNull()?.StopEngine();
    }

    private void HandleBarrierHit(GameObject barrier)
    {
        if (Tag != Tags.EnemyAI) hitCounter--;
        ShowHitCount(gameManager, hitCounter);
        hitInfo = barrier;
        barrier.Tag = GameObject.Untagged;
        if (barrier.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        if (Prefs.IsOn(Keys.Vibration)) Device.Current.Vibrate();
        PlaceWarningSign(gameManager, barrier.Transform.Position + new Vector3(0, 1.5f, 0), barrier.Transform.Rotation);
        if (hitCounter < 1)
        {
            SoundManager.Instance.OrNull()?.HitSound();
            gameManager.OrNull()?.music?.Stop();
            HoldForFailure();
            if (!Player.LevelClear) StartOutcome(won: false);
            return;
        }

        if (barrier.GetComponent<Renderer>() is { } renderer && gameManager.OrNull()?.transparentMaterial is { } glass)
        {
            renderer.SharedMaterial = glass;
        }

        SoundManager.Instance.OrNull()?.HitSound();
    }

    private void HoldForFailure()
    {
        Hold(true);
        var manager = gameManager.OrNull();
        if (manager?.source is { } source && manager.failedSound is { } clip)
        {
            source.Clip = clip;
            source.PlayOneShot(clip);
        }

        cam.OrNull()?.SetThirdPerson(7, 3.58f);
    }

    private void PauseTaxi(GameObject taxi)
    {
        taxiHitinfo = taxi;
        if (taxi.GetComponent<ITaxiAnimation>() is { } animation) animation.Speed = 0;
        Invoke(nameof(StartAnim), 10);
    }

    /// <summary>The taxi run into last drives on again.</summary>
    public void StartAnim() => Guard.Run(() =>
    {
        if (taxiHitinfo.OrNull()?.GetComponent<ITaxiAnimation>() is { } animation) animation.Speed = 1;
    }, nameof(StartAnim));
}
