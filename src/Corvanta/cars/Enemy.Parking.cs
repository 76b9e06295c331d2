using System.Collections;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// The computer car's parking points: the same markers and counts as the player's car, shared with it through the
// level controller, without the player's lights and controls.
public sealed partial class Enemy
{
    private const float SettleSeconds = 2.5f;

    // The computer car drives forwards only; a reverse spot takes it only while the player's car is in reverse.
    private bool InReverse => gameManager.OrNull()?.reverseParkBool == true;

    private void TriggerEntry(Collider other)
    {
        var entered = other.GameObject;
        EnteredDirection(entered.Name);
        TryComplete(entered);
        PlatformEntry(other);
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

    private void TryComplete(GameObject entered)
    {
        if (!parkNow || parkOnce || !angle) return;
        if (GameManager.parkCounter > 0) CompleteIntermediatePoint(entered);
        else CompleteLastPoint(entered);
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
            if (manager is not null && (Prefs.GetInt(Keys.Levels) is 31 or 33)) manager.reverseParkingLevel = true;
            ShowChild(pointRoot, manager?.TwoStep == true ? 1 : 2, true);
        }
        else if (GameManager.parkCounter == 1)
        {
            ShowChild(pointRoot, 1, true);
        }
    }

    private void CompleteLastPoint(GameObject entered)
    {
        parkNow = false;
        finishPointTransform = finishDirection;
        if (!proceedToPark) return;
        SwitchOffMarker();
        ClearWheels();
        parkedBool = true;
        hitInfo = entered;
        Show(CameraStartPos.arrow, false);
        Hold(true);
        Show(gameManager.OrNull()?.parkImage, true);
        MarkerLook.Paint(hitObj, MarkerLook.Done);
        Invoke(nameof(ParkingPointDisable), SettleSeconds);
        var point = finishPointTransform.OrNull()?.Parent;
        ShowChild(point, 2, false);
        cam.OrNull()?.SetThirdPerson(7, 3.58f);
        ShowChild(point, 0, true);
        SoundManager.Instance.OrNull()?.ParkedSounds();
        StartOutcome(won: Tag != Tags.EnemyAI);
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
    }

    private void TriggerExit(Collider other)
    {
        if (other.GameObject.Name != MarkerNames.Finish) return;
        if (!reverseIndicationOnce) MarkerLook.Paint(hitObj, MarkerLook.Waiting);
        proceedToPark = false;
    }

    /// <summary>Releases the computer car for the next point.</summary>
    public void ParkingPointDisableOnly() => Guard.Run(() =>
    {
        var marker = finishPointTransform.OrNull();
        Show(marker?.GameObject, false);
        Show(marker?.Parent?.Parent?.GameObject, false);
        Hold(false);
        if (moveToNextTxt.OrNull() is { } text)
        {
            text.Content = Player.MoveToNextText;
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

    /// <summary>The end of the last point: the marker goes and the engine stops; the car stays held.</summary>
    public void ParkingPointDisable() => Guard.Run(() =>
    {
        Show(finishPointTransform.OrNull()?.GameObject, false);
        Engine.OrNull()?.StopEngine();
        parkOnce = false;
        parkedBool = false;
    }, nameof(ParkingPointDisable));

    public void ReverseParkTxtDisable() => Guard.Run(() => Show(parkReverseTxt, false), nameof(ReverseParkTxtDisable));

    public void ReverseIndication() => Guard.Run(() =>
    {
        Show(reverseIndication, false);
        reverseIndicationOnce = true;
    }, nameof(ReverseIndication));

    /// <summary>The level is won for the player: the flag at once, then the showcase camera and the completion.</summary>
    public IEnumerator CallCompleted()
    {
        Player.LevelClear = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Completed();
    }

    /// <summary>The level is lost: the flag at once, then the showcase camera and the controller's failure.</summary>
    public IEnumerator CallFailed()
    {
        Player.gameOver = true;
        yield return Wait.Seconds(SettleSeconds);
        ShowcaseTheCar();
        gameManager.OrNull()?.Failed();
    }

    /// <summary>Starts the outcome sequence unless either car has decided the level already: a level ends once.</summary>
    public void StartOutcome(bool won)
    {
        if (Player.IsDecided) return;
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
        if (finishDirection.OrNull()?.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
