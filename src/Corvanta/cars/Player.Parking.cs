using System.Collections;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// Parking points: the direction a marker was entered from, the completion of intermediate and last points, the
// release for the next point and the outcome sequences.
public sealed partial class Player
{
    public const string MoveToNextText = "Move To Next Park Point!";

    // Seconds from a completed point to its release (or, at the last one, to the level's end).
    private const float SettleSeconds = 2.5f;

    // The levels whose last spot wants the reverse hint once their intermediate points are done.
    private static readonly int[] ReverseHintLevels = [31, 33];

    private bool InReverse => gameManager.OrNull()?.reverseParkBool == true;

    private void TriggerEntry(Collider other)
    {
        CheckpointEntry(other);
        var entered = other.GameObject;
        EnteredDirection(entered.Name);
        if (!TryComplete(entered)) PlatformEntry(other);
    }

    private void EnteredDirection(string name)
    {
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
        if (!parkNow || parkOnce || !angle) return false;
        if (GameManager.parkCounter > 0) CompleteIntermediatePoint(entered);
        else CompleteLastPoint(entered);
        return true;
    }

    private void CompleteIntermediatePoint(GameObject entered)
    {
        parkNow = false;
        finishPointTransform = finishDirection;
        SwitchOffMarker();
        ClearWheels();
        parkedBool = true;
        Show(CameraStartPos.arrow, false);
        parkOnce = true;
        hitInfo = entered;
        Hold(true);
        var manager = gameManager.OrNull();
        Show(manager?.parkImage, true);
        MarkerLook.Paint(hitObj, MarkerLook.Done);
        Invoke(nameof(ParkingPointDisableOnly), SettleSeconds);
        ShowChild(finishPointTransform.OrNull()?.Parent, 2, false);
        SoundManager.Instance.OrNull()?.ParkedSounds();
        if (manager is not null) manager.noCameraBool = false;

        GameManager.parkCounter--;
        var pointRoot = finishPointTransform.OrNull()?.Parent?.Parent?.Parent;
        if (GameManager.parkCounter == 0)
        {
            if (manager is not null && ReverseHintLevels.Contains(Prefs.GetInt(Keys.Levels))) manager.reverseParkingLevel = true;
            ShowChild(pointRoot, manager?.TwoStep == true ? 1 : 2, true);
            ShowLight(1);
        }
        else if (GameManager.parkCounter == 1)
        {
            ShowChild(pointRoot, 1, true);
            ShowLight(0);
        }
    }

    private void CompleteLastPoint(GameObject entered)
    {
        parkNow = false;
        finishPointTransform = finishDirection;

        // The marker stays live when the attempt does not count, so that a later entry can still complete the spot.
        if (!proceedToPark) return;
        SwitchOffMarker();
        ClearWheels();
        parkedBool = true;
        hitInfo = entered;
        Show(CameraStartPos.arrow, false);
        Hold(true);
        var manager = gameManager.OrNull();
        Show(manager?.PlayerController, false);
        Show(manager?.parkImage, true);
        MarkerLook.Paint(hitObj, MarkerLook.Done);
        Invoke(nameof(ParkingPointDisable), SettleSeconds);
        var point = finishPointTransform.OrNull()?.Parent;
        ShowChild(point, 2, false);
        cam.OrNull()?.SetThirdPerson(7, 3.58f);
        ShowChild(point, 0, true);
        SoundManager.Instance.OrNull()?.ParkedSounds();
        StartOutcome(won: Tag != Tags.EnemyAI);
        ShowLight(2);
        parkNow = false;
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

        RampStay(other);
    }

    private void TriggerExit(Collider other)
    {
        if (other.GameObject.Name == MarkerNames.Finish)
        {
            if (!reverseIndicationOnce) MarkerLook.Paint(hitObj, MarkerLook.Waiting);
            proceedToPark = false;
        }

        RampExit(other);
    }

    /// <summary>Releases the car for the next point; the spot just completed and its group go away.</summary>
    public void ParkingPointDisableOnly() => Guard.Run(() =>
    {
        var marker = finishPointTransform.OrNull();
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

    public void ParkBoolFalseFn() => parkedBool = false;

    /// <summary>The end of the last point: the marker goes, the engine stops; the car stays held.</summary>
    public void ParkingPointDisable() => Guard.Run(() =>
    {
        Show(finishPointTransform.OrNull()?.GameObject, false);
        playerCar.OrNull()?.StopEngine();
        parkOnce = false;
        parkedBool = false;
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
        LevelClear = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Completed();
    }

    /// <summary>Loses the level: the flag at once, then after 2.5 s the showcase camera and the controller's failure.</summary>
    public IEnumerator CallFailed()
    {
        gameOver = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Failed();
    }

    /// <summary>Starts the outcome sequence, unless the level has been decided already: a level ends once.</summary>
    public void StartOutcome(bool won)
    {
        if (IsDecided) return;
        StartCoroutine(won ? CallCompleted() : CallFailed());
    }

    /// <summary>The parking side of a gear change: the indicators and the gear direction the parking rules read.</summary>
    public void GearApplied(int gear) => Guard.Run(() =>
    {
        var reverse = gear == -1;
        if (reverse) Show(reverseBtn, false);
        Show(R, reverse);
        Show(D, !reverse);
        if (gameManager.OrNull() is { } manager) manager.reverseParkBool = reverse;
        BackCameraDetection.backCameraBool = reverse;
        FrontCameraDetection.frontCameraBool = !reverse;
    }, nameof(GearApplied));

    private void ShowcaseTheCar()
    {
        if (cam.OrNull() is not { } camera) return;
        camera.Enabled = false;
        if (camera.GetComponent<ShowcaseCamera>() is { } showcase) showcase.Enabled = true;
    }

    private void SwitchOffMarker()
    {
        if (finishDirection.OrNull()?.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }

    private void ShowLight(int index)
    {
        if (gameManager.OrNull()?.GreenLight is { } lights && index < lights.Length) Show(lights[index], true);
    }
}
