using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// Hits: what both cars do when they run into a taxi or a handle barrier, and the failure hold. The counted obstacles
// cost the two cars differently, so each car counts those itself.
public abstract partial class ParkingCar
{
    private const string TaxiName = "MTaxi";

    private static readonly string[] CountedTags = [Tags.Barrier, Tags.NonBarrier, Tags.Car, Tags.Vehicle];

    /// <summary>A hit on a wall, a cone or a car.</summary>
    protected abstract void CountedHit(GameObject other);

    /// <summary>The barrier that used up the last hit blinks.</summary>
    protected virtual bool BlinksAtHandleFailure => false;

    /// <summary>The failure hold has stopped the car: what else the car takes away.</summary>
    protected virtual void HeldForFailure() { }

    // The computer car's hits never cost it any: its tag keeps its count where the level started it.
    private bool LosesHits => Tag != Tags.EnemyAI;

    private void Hit(GameObject other)
    {
        if (other.Name == TaxiName) PauseTaxi(other);
        if (CountedTags.Contains(other.Tag)) CountedHit(other);
        else if (other.Tag == Tags.BarrierHandle) HandleBarrierHit(other);
    }

    private void HandleBarrierHit(GameObject barrier)
    {
        var state = State;
        if (LosesHits) state.hitCounter--;
        ShowHitCount(gameManager, state.hitCounter);
        state.hitInfo = barrier;
        barrier.Tag = GameObject.Untagged;
        if (barrier.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        Vibrate();
        PlaceWarningSign(gameManager, barrier.Transform.Position + new Vector3(0, 1.5f, 0), barrier.Transform.Rotation);

        if (state.hitCounter < 1)
        {
            if (BlinksAtHandleFailure) Blink.On(barrier);
            SoundManager.Instance.OrNull()?.HitSound();
            gameManager.OrNull()?.music?.Stop();
            HoldForFailure();
            StartOutcome(won: false);
            return;
        }

        if (barrier.GetComponent<Renderer>() is { } renderer && gameManager.OrNull()?.transparentMaterial is { } glass)
        {
            renderer.SharedMaterial = glass;
        }

        SoundManager.Instance.OrNull()?.HitSound();
    }

    // The car stops where it is, the failure sound plays and the camera pulls back.
    protected void HoldForFailure()
    {
        Hold(true);
        HeldForFailure();
        var manager = gameManager.OrNull();
        if (manager?.source is { } source && manager.failedSound is { } clip)
        {
            source.Clip = clip;
            source.PlayOneShot(clip);
        }

        cam.OrNull()?.SetThirdPerson(7, 3.58f);
    }

    protected static void Vibrate()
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
    public void StartAnim() => Guard.Run(() =>
    {
        if (taxiHitinfo.OrNull()?.GetComponent<ITaxiAnimation>() is { } animation) animation.Speed = 1;
    }, nameof(StartAnim));
}
