using Corvanta.Common;

namespace Corvanta.Menu;

// The camera's flights between showcase spots, its close-ups and the moves between cars. The per-frame step runs
// without a catch-all of its own: a missing target ends that frame's step, and the next frame tries again.
public sealed partial class VehicleManager
{
    /// <summary>The slots the rig knows.</summary>
    public const int Slots = GarageSlot.Count;

    /// <summary>The garage camera's vertical view angle.</summary>
    public const float FieldOfView = 60;

    private const float TurnRate = 9;

    // How near the showcase view a flight must come before it may end: a centimetre and half a degree.
    private const float ArrivalDistance = 0.01f, ArrivalAngle = 0.5f;

    /// <summary>The close-up in effect: its list, or null when none.</summary>
    public List<VehicleLookAt>? ActiveCloseUp =>
        wheelLerpStartBool ? vehiclePartLookAt
        : bodySkinLerpStartBool ? vehicleBodySkinLookAt
        : wheelRimColorLerpStartBool ? vehicleRimColorLookAt
        : neonLightsLerpStartBool ? VehicleNeonLightsLookAt
        : mirrorColorLerpStartBool ? VehicleMirrorColorLookAt
        : vehicleBodyColorLerpStartBool ? VehicleBodyColorLookAt
        : vehicleCamberLerpStartBool ? VehicleCamberLookAt
        : vehicleSuspensionLerpStartBool ? VehicleSuspensionLookAt
        : vehicleNoPlateLerpStartBool ? vehicleNoPlateLookAt
        : null;

    /// <summary>The showcase spot of a slot 0 .. 27.</summary>
    public GameObject? Target(int slot) => slot switch
    {
        0 => Target1,
        1 => Target2,
        2 => Target3,
        3 => Target4,
        4 => Target5,
        5 => Target6,
        6 => Target7,
        7 => Target8,
        8 => Target9,
        9 => Target10,
        10 => Target11,
        11 => Target12,
        12 => Target13,
        13 => Target14,
        14 => Target15,
        15 => Target16,
        16 => Target17,
        17 => Target18,
        18 => Target19,
        19 => Target20,
        20 => Target21,
        21 => Target22,
        22 => Target23,
        23 => Target24,
        24 => Target25,
        25 => Target26,
        26 => Target27,
        27 => Target28,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>The point the camera looks at in a slot 0 .. 27.</summary>
    public GameObject? LookTarget(int slot) => slot switch
    {
        0 => LookTarget1,
        1 => LookTarget2,
        2 => LookTarget3,
        3 => LookTarget4,
        4 => LookTarget5,
        5 => LookTarget6,
        6 => LookTarget7,
        7 => LookTarget8,
        8 => LookTarget9,
        9 => LookTarget10,
        10 => LookTarget11,
        11 => LookTarget12,
        12 => LookTarget13,
        13 => LookTarget14,
        14 => LookTarget15,
        15 => LookTarget16,
        16 => LookTarget17,
        17 => LookTarget18,
        18 => LookTarget19,
        19 => LookTarget20,
        20 => LookTarget21,
        21 => LookTarget22,
        22 => LookTarget23,
        23 => LookTarget24,
        24 => LookTarget25,
        25 => LookTarget26,
        26 => LookTarget27,
        27 => LookTarget28,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    protected override void Update()
    {
        if (customizationPanel is { ActiveInHierarchy: true }) lerpStopBool = true;

        if (carBtnPressed)
        {
            step = speed;
        }
        else if (startingLerp)
        {
            speed = 8;
            step = 8 * Time.DeltaTime;
        }
        else
        {
            // Per frame, whatever the frame rate: the menu runs at a fixed 30 frames per second.
            speed = 20;
            step = 20;
        }

        if (ActiveCloseUp is { } closeUp)
        {
            var entry = closeUp[counter];
            MoveTowards(entry.lookAtPosition!);
            TurnTowards(entry.lookAtDirection!);
            return;
        }

        if (!lerpStopBool) return;
        Timer();
        if (counter is < 0 or >= Slots) return;
        carTimer = FlightTimes.For(counter, startingLerp, nextClick);
        MoveTowards(Target(counter)!);
        ResetTimer();
        TurnTowards(LookTarget(counter)!);
    }

    /// <summary>The showcase timer step: clears the close-ups, advances the flight timer and ends a flight that has
    /// lasted its time with a car body in view and has reached the showcase view. The time alone is not enough: the
    /// slow opening speed, or a timer left running by an earlier flight, would stop the camera short of the car.</summary>
    public void ResetTimer() => Guard.Run(() =>
    {
        ClearCloseUps();
        Widgets.SetFieldOfView(_me, FieldOfView);
        if (seconds < 1) lerpStopBool = true;
        Timer();
        if (!playerDetected || carTimer >= seconds || !AtShowcaseView()) return;

        lerpStopBool = false;
        timer = 0;
        seconds = 0;
        cameraOrbitBool = false;

        // The touch pad hides while an orbit runs; every flight back brings it back, opening or not.
        if (!startingLerp)
        {
            Invoke(nameof(ShowTouchPad), 1);
            return;
        }

        var menu = MenuManager.Instance.OrNull();
        Widgets.Show(menu?.garragePanel, true);
        Widgets.Show(menu?.whiteCanvas, true);
        Invoke(nameof(Environment), 1);
    }, "garage flight timer");

    /// <summary>The camera stands at the slot's showcase spot and looks at its look target.</summary>
    public bool AtShowcaseView()
    {
        if (counter is < 0 or >= Slots || Target(counter) is not { } spot || LookTarget(counter) is not { } lookAt) return false;
        if (Vector3.Distance(Transform.Position, spot.Transform.Position) > ArrivalDistance) return false;
        var me = (_me ?? GameObject).Transform;
        var direction = lookAt.Transform.Position - me.Position;
        return direction.LengthSquared() < 1e-6f || Rotations.Angle(me.Rotation, Rotations.Look(direction)) <= ArrivalAngle;
    }

    public void Timer()
    {
        timer += Time.DeltaTime;
        seconds = (int)(timer % 60);
    }

    /// <summary>After an opening flight: the surroundings go and the touch pad comes back.</summary>
    public void Environment() => Guard.Run(() =>
    {
        Widgets.Show(MenuManager.Instance.OrNull()?.environment, false);
        Widgets.Show(touchPad, true);
    });

    private void ShowTouchPad() => Widgets.Show(touchPad, true);

    public void SelectNext_Click() => Guard.Run(() => MoveToCar(next: true, Math.Min(counter + 1, Slots - 1)));

    public void SelectBack_Click() => Guard.Run(() => MoveToCar(next: false, Math.Max(counter - 1, 0)));

    /// <summary>A car of the car bar: the camera rushes there, faster with every further choice.</summary>
    public void Car_Click(int carNo) => Guard.Run(() =>
    {
        if (carNo == counter || carNo is < 0 or >= Slots) return;
        var barPosition = carNo switch
        {
            5 => new Vector2(-1600, 0),
            6 or 7 or 8 => new Vector2(-1700, 0),
            9 or 10 => new Vector2(-1800, 0),
            _ => (Vector2?)null,
        };
        if (barPosition is { } position) Widgets.SetAnchoredPosition(carSelectionBar, position);

        // Those offsets suit the middle cars on a full-width bar; past them, or in a narrower window, the chosen card
        // would sit partly off screen.
        carSelectionBar.OrNull()?.GetComponentInParent<CarBar>()?.Reveal(carNo);
        nextClick = true;
        previousClick = false;
        counter = carNo;
        ResetTimer();
        timer = 0;
        seconds = 0;
        carBtnPressed = true;
        speed += 500;
        ShowPrice();
        MenuManager.Instance.OrNull()?.BuyButtonActivate();
    });

    public void VehicleBodyPositionLerp() => StartCloseUp(() => wheelLerpStartBool = true);
    public void VehicleSkinLerp() => StartCloseUp(() => bodySkinLerpStartBool = true);
    public void VehicleRimColorLerp() => StartCloseUp(() => wheelRimColorLerpStartBool = true);
    public void VehicleNeonLightsLerp() => StartCloseUp(() => neonLightsLerpStartBool = true);
    public void VehicleMirrorColorLerp() => StartCloseUp(() => mirrorColorLerpStartBool = true);
    public void VehicleCamberLerp() => StartCloseUp(() => vehicleCamberLerpStartBool = true);
    public void VehicleSuspensionLerp() => StartCloseUp(() => vehicleSuspensionLerpStartBool = true);
    public void VehicleNoPlateLerp() => StartCloseUp(() => vehicleNoPlateLerpStartBool = true);

    public void VehicleBodyColorLerp() => Guard.Run(() =>
    {
        var menu = MenuManager.Instance.OrNull();
        Widgets.Show(menu?.whiteCanvas, false);
        Widgets.Show(menu?.environment, true);
        StartCloseUp(() => vehicleBodyColorLerpStartBool = true);
    });

    public void Orbit360() => Guard.Run(() =>
    {
        ResetTimer();
        cameraOrbitBool = true;
    });

    /// <summary>Back to the car's showcase spot.</summary>
    public void lerpStopBoolFn() => lerpStopBool = true;

    /// <summary>The opening fly-in of a garage visit.</summary>
    public void StartClick()
    {
        lerpStopBool = true;
        startingLerp = true;
    }

    public void StartClickFalse() => startingLerp = false;

    public void ZeroTime() => (timer, seconds) = (0, 0);

    /// <summary>A timer for measuring flights by hand: it logs the whole seconds up to 5.</summary>
    public void StopTimer()
    {
        if (keepTiming)
        {
            Timer();
            Log.Info(seconds.ToString());
        }

        if (seconds < 5) return;
        keepTiming = false;
        Log.Info(seconds.ToString());
    }

    private void MoveToCar(bool next, int slot)
    {
        var menu = MenuManager.Instance.OrNull();
        Widgets.Show(menu?.garragePanel, false);
        Widgets.Show(menu?.whiteCanvas, false);
        Widgets.Show(menu?.environment, true);
        nextClick = next;
        previousClick = !next;
        carBtnPressed = false;
        counter = slot;
        ShowPrice();
        menu?.BuyButtonActivate();
    }

    private void ShowPrice()
    {
        var price = carPrice[counter].ToString();
        Widgets.SetText(carText, price);
        Log.Info($"Car {counter}: {price}");
    }

    // A close-up starts its own timing: a flight it interrupts must not leave a timer that ends the flight back at once.
    private void StartCloseUp(Action raiseFlag) => Guard.Run(() =>
    {
        ClearCloseUps();
        ZeroTime();
        raiseFlag();
        if (MenuManager.Instance.OrNull()?.orbit is { } orbit) orbit.Enabled = false;
        lerpStopBool = false;
    });

    private void ClearCloseUps() =>
        wheelLerpStartBool = bodySkinLerpStartBool = wheelRimColorLerpStartBool = neonLightsLerpStartBool =
            mirrorColorLerpStartBool = vehicleBodyColorLerpStartBool = vehicleCamberLerpStartBool =
                vehicleSuspensionLerpStartBool = vehicleNoPlateLerpStartBool = false;

    private void MoveTowards(GameObject target) =>
        Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Transform.Position, step);

    private void TurnTowards(GameObject lookAt)
    {
        var me = _me!.Transform;
        var look = Rotations.Look(lookAt.Transform.Position - me.Position);
        me.Rotation = Rotations.Slerp(me.Rotation, look, TurnRate * Time.DeltaTime);
    }
}
