using System.Collections;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// Parking points: the direction a marker was entered from, the completion of intermediate and last points, the
// release for the next point and the outcome sequences.
public abstract partial class ParkingCar
{
    public const string MoveToNextText = "Move To Next Park Point!";

    // Seconds from a completed point to its release (or, at the last one, to the level's end).
    private const float SettleSeconds = 2.5f;

    // The levels whose last spot wants the reverse hint once their intermediate points are done.
    private static readonly int[] ReverseHintLevels = [31, 33];

    // The player's car's gear: the computer car drives forwards only, so a reverse spot takes it only while the
    // player's car is in reverse.
    private bool InReverse => gameManager.OrNull()?.reverseParkBool == true;

    /// <summary>A completed point shows the level's "PARKED!" image.</summary>
    protected virtual bool ShowsParkImage => true;

    /// <summary>Before the marker rules of a trigger entry.</summary>
    protected virtual void EntryStarting(Collider other) { }

    /// <summary>A trigger entry that completed no point: the platforms' turn.</summary>
    protected virtual void OtherEntry(Collider other) { }

    /// <summary>After the marker rules of a trigger stay.</summary>
    protected virtual void OtherStay(Collider other) { }

    /// <summary>After the marker rules of a trigger exit.</summary>
    protected virtual void OtherExit(Collider other) { }

    /// <summary>An intermediate point is done; the light of that progress step may show.</summary>
    protected virtual void ShowProgress(int light) { }

    /// <summary>The last point is done and the outcome is under way.</summary>
    protected virtual void LastPointDone() { }

    private void TriggerEntry(Collider other)
    {
        EntryStarting(other);
        var entered = other.GameObject;
        EnteredDirection(entered.Name);
        if (!TryComplete(entered)) OtherEntry(other);
    }

    private void EnteredDirection(string name)
    {
        var hitObj = State.hitObj;
        if (name == MarkerNames.ReverseFinish)
        {
            if (!InReverse)
            {
                parkedInForwardDirection = true;
                angle = false;
                MarkerLook.Paint(hitObj, MarkerLook.Wrong);
            }
            else if (parkedInForwardDirection)
            {
                angle = false;
            }
            else
            {
                angle = true;
                MarkerLook.Paint(hitObj, MarkerLook.Waiting);
            }
        }
        else if (name == MarkerNames.Finish)
        {
            angle = true;
            if (GameManager.parkCounter == 0 && !parkOnce && gameManager.OrNull()?.reverseParkingLevel == true && reverseIndicationOnce)
            {
                MarkerLook.Paint(hitObj, MarkerLook.Wrong);
                Show(reverseIndication, true);
                Invoke(nameof(ReverseIndication), 5);
                reverseIndicationOnce = false;
            }
        }
    }

    /// <summary>Completes a point when all four wheels are in an accepted marker. True when the entry ends here.</summary>
    private bool TryComplete(GameObject entered)
    {
        if (!State.parkNow || parkOnce || !angle) return false;
        if (GameManager.parkCounter > 0) CompleteIntermediatePoint(entered);
        else CompleteLastPoint(entered);
        return true;
    }

    private void CompleteIntermediatePoint(GameObject entered)
    {
        var state = State;
        state.parkNow = false;
        state.finishPointTransform = state.finishDirection;
        SwitchOffMarker();
        state.ClearWheels();
        state.parkedBool = true;
        Show(CameraStartPos.arrow, false);
        parkOnce = true;
        state.hitInfo = entered;
        Hold(true);
        var manager = gameManager.OrNull();
        if (ShowsParkImage) Show(manager?.parkImage, true);
        MarkerLook.Paint(state.hitObj, MarkerLook.Done);
        Invoke(nameof(ParkingPointDisableOnly), SettleSeconds);
        ShowChild(state.finishPointTransform.OrNull()?.Parent, 2, false);
        SoundManager.Instance.OrNull()?.ParkedSounds();
        if (manager is not null) manager.noCameraBool = false;

        GameManager.parkCounter--;
        var pointRoot = state.finishPointTransform.OrNull()?.Parent?.Parent?.Parent;
        if (GameManager.parkCounter == 0)
        {
            if (manager is not null && ReverseHintLevels.Contains(Prefs.GetInt(Keys.Levels))) manager.reverseParkingLevel = true;
            ShowChild(pointRoot, manager?.TwoStep == true ? 1 : 2, true);
            ShowProgress(1);
        }
        else if (GameManager.parkCounter == 1)
        {
            ShowChild(pointRoot, 1, true);
            ShowProgress(0);
        }
    }

    private void CompleteLastPoint(GameObject entered)
    {
        var state = State;
        state.parkNow = false;
        state.finishPointTransform = state.finishDirection;

        // The marker stays live when the attempt does not count, so that a later entry can still complete the spot.
        if (!proceedToPark) return;
        SwitchOffMarker();
        state.ClearWheels();
        state.parkedBool = true;
        state.hitInfo = entered;
        Show(CameraStartPos.arrow, false);
        Hold(true);
        if (ShowsParkImage) Show(gameManager.OrNull()?.parkImage, true);
        MarkerLook.Paint(state.hitObj, MarkerLook.Done);
        Invoke(nameof(ParkingPointDisable), SettleSeconds);
        var point = state.finishPointTransform.OrNull()?.Parent;
        ShowChild(point, 2, false);
        cam.OrNull()?.SetThirdPerson(7, 3.58f);
        ShowChild(point, 0, true);
        SoundManager.Instance.OrNull()?.ParkedSounds();
        StartOutcome(won: Tag != Tags.EnemyAI);
        LastPointDone();
        state.parkNow = false;
    }

    private void TriggerStay(Collider other)
    {
        var name = other.GameObject.Name;
        if (name == MarkerNames.Finish)
        {
            proceedToPark = true;
            stayAtFinishInfo = other.GameObject;
        }
        else if (name == MarkerNames.ReverseFinish)
        {
            proceedToPark = true;
            if (reverseParkOnce && !InReverse)
            {
                Show(parkReverseTxt, true);
                Invoke(nameof(ReverseParkTxtDisable), 5);
            }

            reverseParkOnce = false;
        }

        OtherStay(other);
    }

    private void TriggerExit(Collider other)
    {
        if (other.GameObject.Name == MarkerNames.Finish)
        {
            if (!reverseIndicationOnce) MarkerLook.Paint(State.hitObj, MarkerLook.Waiting);
            proceedToPark = false;
        }

        OtherExit(other);
    }

    /// <summary>Releases the car for the next point; the spot just completed and its group go away.</summary>
    public void ParkingPointDisableOnly() => Guard.Run(() =>
    {
        var marker = State.finishPointTransform.OrNull();
        Show(marker?.GameObject, false);
        Show(marker?.Parent?.Parent?.GameObject, false);
        Hold(false);
        if (moveToNextTxt.OrNull() is { } text)
        {
            text.Content = MoveToNextText;
            text.GameObject.SetActive(true);
        }

        Invoke(nameof(TextDisableFn), 2);
        parkOnce = false;
        Invoke(nameof(ParkBoolFalseFn), 0);
        Show(CameraStartPos.arrow, true);
        if (gameManager.OrNull() is { } manager) manager.noCameraBool = true;
    }, nameof(ParkingPointDisableOnly));

    public void TextDisableFn() => Guard.Run(() => Show(moveToNextTxt.OrNull()?.GameObject, false), nameof(TextDisableFn));

    public void ParkBoolFalseFn() => State.parkedBool = false;

    /// <summary>The end of the last point: the marker goes, the engine stops; the car stays held.</summary>
    public void ParkingPointDisable() => Guard.Run(() =>
    {
        Show(State.finishPointTransform.OrNull()?.GameObject, false);
        Engine.OrNull()?.StopEngine();
        parkOnce = false;
        State.parkedBool = false;
    }, nameof(ParkingPointDisable));

    public void ReverseParkTxtDisable() => Guard.Run(() => Show(parkReverseTxt, false), nameof(ReverseParkTxtDisable));

    public void ReverseIndication() => Guard.Run(() =>
    {
        Show(reverseIndication, false);
        reverseIndicationOnce = true;
    }, nameof(ReverseIndication));

    /// <summary>Wins the level: the flag at once, then after 2.5 s the showcase camera and the controller's completion.</summary>
    public IEnumerator CallCompleted()
    {
        Player.LevelClear = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Completed();
    }

    /// <summary>Loses the level: the flag at once, then after 2.5 s the showcase camera and the controller's failure.</summary>
    public IEnumerator CallFailed()
    {
        Player.gameOver = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Failed();
    }

    /// <summary>Starts the outcome sequence, unless either car has decided the level already: a level ends once.</summary>
    public void StartOutcome(bool won)
    {
        if (Player.IsDecided) return;

        // The proximity views end with the level: the showcase camera and the end panel have no use for them.
        if (gameManager.OrNull() is { } manager) manager.noCameraBool = false;
        StartCoroutine(won ? CallCompleted() : CallFailed());
    }

    private void ShowcaseTheCar()
    {
        if (cam.OrNull() is not { } camera) return;
        camera.Enabled = false;
        if (camera.GetComponent<ShowcaseCamera>() is { } showcase) showcase.Enabled = true;
    }

    private void SwitchOffMarker()
    {
        if (State.finishDirection.OrNull()?.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
