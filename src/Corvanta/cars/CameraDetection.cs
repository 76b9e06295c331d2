using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>The rules both proximity views share: a trigger at one end of the player's car notices what it is close
/// to, and that end's picture-in-picture view shows or hides by what it is, by the car's gear and by the hits left.
/// The front and back views are twins that differ only in which flags and panel are theirs.</summary>
public abstract class CameraDetection : Behaviour
{
    /// <summary>The camera of child 0; its object is the view's camera, shown with the panel.</summary>
    public Camera? Camera;

    /// <summary>The object the trigger stayed in last, whatever it is.</summary>
    public GameObject? cameraHitInfo;

    /// <summary>This end's trigger is inside an object of interest.</summary>
    protected abstract bool OwnTrigger { get; set; }

    /// <summary>The other end's trigger is inside an object of interest.</summary>
    protected abstract bool OtherTrigger { get; }

    /// <summary>The car's gear drives it towards this end.</summary>
    protected abstract bool TowardsThisEnd { get; }

    /// <summary>The car's gear drives it towards the other end.</summary>
    protected abstract bool TowardsOtherEnd { get; }

    /// <summary>This end's panel in the level's interface.</summary>
    protected abstract GameObject? Panel(GameManager manager);

    /// <summary>The flags as a level starts.</summary>
    protected abstract void ResetFlags();

    /// <summary>What a view reacts to: obstacles, parked cars, cones, spots and the last spot.</summary>
    public static bool OfInterest(GameObject thing) =>
        thing.Tag is Tags.Barrier or Tags.Car or Tags.NonBarrier or Tags.Park || thing.Name == MarkerNames.Finish;

    protected override void Start()
    {
        if (Prefs.IsOn(Keys.DragRace)) GameObject.SetActive(false);
        Camera = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Camera>() : null;
        ResetFlags();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (GameManager.Instance.OrNull() is not { noCameraBool: true }) return;
        cameraHitInfo = other.GameObject;
        if (OfInterest(other.GameObject)) OwnTrigger = true;
    }

    // Heard whether or not the views may show: an obstacle left while they are held off at a parking point would
    // otherwise keep its view on once they come back.
    protected override void OnTriggerExit(Collider other)
    {
        if (GameManager.Instance.OrNull() is not { } manager || !OfInterest(other.GameObject)) return;
        Leave(manager);
    }

    protected override void Update()
    {
        if (GameManager.Instance.OrNull() is not { noCameraBool: true } manager || !OwnTrigger) return;

        // Hiding sends no exit: a spot that went at its release, or a cone knocked out of the level, is left behind.
        if (!cameraHitInfo.IsAlive() || !cameraHitInfo.ActiveInHierarchy)
        {
            Leave(manager);
            return;
        }

        if (!OtherTrigger) Choose(manager);
        else if (!TowardsThisEnd) Show(manager, false);
        else if (!TowardsOtherEnd && !Player.parkedBool) Choose(manager);
    }

    // The view by what is close: the last spot shows it, an obstacle while hits are left, a plain spot hides it.
    private void Choose(GameManager manager)
    {
        var thing = cameraHitInfo!;
        if (thing.Name == MarkerNames.Finish) Show(manager, true);
        else if (thing.Tag is Tags.Barrier or Tags.Car or Tags.NonBarrier) Show(manager, Player.hitCounter > 0);
        else if (thing.Tag == Tags.Park) Show(manager, false);
    }

    private void Leave(GameManager manager)
    {
        Show(manager, false);
        OwnTrigger = false;
    }

    private void Show(GameManager manager, bool on)
    {
        if (Camera.IsAlive()) Camera.GameObject.SetActive(on);
        if (Panel(manager) is { } panel) panel.SetActive(on);
    }
}
