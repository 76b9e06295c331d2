using System.Globalization;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

// Speed modes, the gear and gas buttons, nitrous and the respawn of the player car.
public sealed partial class GameManager
{
    private static readonly int[] ReverseLimitLevels = [9, 10, 11, 12, 16, 39, 41, 49, 58, 63];
    private static readonly int[] ReverseLimitMultiplayerLevels = [8, 12];

    // The gear button's change runs on this manager (it outlives a car swap); its handle is run again each time.
    private Coroutine? _shift;

    public const string RampSpeedNotice = "Ramp Speed: up to 120 km/h!";

    private static readonly (string Notice, Color Colour)[] SpeedNotices =
    [
        ("Slow Speed Mode Activated!", Color.White), ("Normal Speed Mode Activated!", Color.Green),
        ("High Speed Mode Activated!", Color.Red),
    ];

    /// <summary>Whether the stored level keys name a level whose reverse gear is limited. All three keys count, whatever
    /// mode is played, so a challenge level left in "Levels" also limits a multiplayer level.</summary>
    public static bool IsReverseLimitLevel() =>
        ReverseLimitLevels.Contains(Prefs.GetInt(Keys.Levels)) || ReverseLimitLevels.Contains(Prefs.GetInt(Keys.SteeringLevels))
        || ReverseLimitMultiplayerLevels.Contains(Prefs.GetInt(Keys.MultiPlayerLevels));

    /// <summary>Speed mode 1 (slow), 2 (normal) or 3 (high): marks, the player car's limits for the gear it is in, the
    /// stored "Speed" and, from the second call of a level on, the notice for 1 s.</summary>
    public void SpeedCheck(int vehicleSpeed) => Guard.Run(() =>
    {
        vechicleSpeedReverse = IsReverseLimitLevel() ? vehicleSpeed : 0;
        if (vehicleSpeed is < 1 or > 3) return;

        speed1X!.SetActive(vehicleSpeed == 1);
        speed2X!.SetActive(vehicleSpeed == 2);
        speed3X!.SetActive(vehicleSpeed == 3);
        var car = CarControllerOf(Player[p])!;
        if (SpeedLimitFor(vehicleSpeed, gearValue == -1) is { } limit) limit.ApplyTo(car);
        Prefs.SetInt(Keys.Speed, vehicleSpeed);
        if (vehicleSpeed == 2)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{gearValue}  {Prefs.GetInt(Keys.Levels)}"));
        }

        if (once)
        {
            CancelInvoke(nameof(SpeedIndicationDisableFn));
            speedIndicator!.SetActive(true);
            var text = speedIndicator.Transform.GetChild(0).GameObject.Require<Text>();
            (text.Content, text.Color) = SpeedNotices[vehicleSpeed - 1];
            Invoke(nameof(SpeedIndicationDisableFn), 1);
        }

        once = true;
    }, nameof(SpeedCheck));

    // The limits of a mode in a gear; null leaves the car as it is (a reverse gear outside the limited levels).
    private static SpeedMode? SpeedLimitFor(int mode, bool reverse) => (mode, reverse) switch
    {
        (1, false) => SpeedMode.Slow,
        (1, true) => Prefs.GetInt(Keys.Levels) == 12 ? SpeedMode.Reverse : null,
        (2, false) => SpeedMode.Normal,
        (2, true) => IsReverseLimitLevel() ? SpeedMode.Reverse : null,
        _ => SpeedMode.High,
    };

    /// <summary>Applies the stored speed mode (slow when none is stored) without a notice.</summary>
    public void ForcedSpeed() => Guard.Run(() =>
    {
        var stored = Prefs.GetInt(Keys.Speed);
        SpeedCheck(stored <= 0 ? 1 : stored);
    }, nameof(ForcedSpeed));

    /// <summary>The car left a ramp with the ramp's own engine, faster than any speed mode: no mode's mark stays lit, and
    /// the notice says what is in force until a speed button picks a mode again.</summary>
    public void RampSpeedInForce() => Guard.Run(this, static manager => manager.ShowRampSpeed(), nameof(RampSpeedInForce));

    // Every wheel leaving a ramp lands here, and the notice hides two seconds later: neither takes a closure.
    private void ShowRampSpeed()
    {
        foreach (var mark in (ReadOnlySpan<GameObject?>)[speed1X, speed2X, speed3X]) mark!.SetActive(false);
        CancelInvoke(nameof(SpeedIndicationDisableFn));
        speedIndicator!.SetActive(true);
        var text = speedIndicator.Transform.GetChild(0).GameObject.Require<Text>();
        (text.Content, text.Color) = (RampSpeedNotice, Color.Yellow);
        Invoke(nameof(SpeedIndicationDisableFn), 2);
    }

    /// <summary>Hides the speed notice.</summary>
    public void SpeedIndicationDisableFn() =>
        Guard.Run(this, static manager => manager.speedIndicator!.SetActive(false), nameof(SpeedIndicationDisableFn));

    /// <summary>The gear button: reverse while the car drives forward, forward gear 1 otherwise (neutral included).</summary>
    public void changeGear() => Guard.Run(() => ShiftTo(reverse: CarControllerOf(Player[p])!.Gearbox.Direction == 1), nameof(changeGear));

    /// <summary>The gear lever was moved: at its R end (1) the car goes into reverse, at its D end (0) into forward
    /// gear 1, by the gear button's own change; a lever moved to the gear the car is already in changes nothing.</summary>
    public void GearLeverMoved(float value) => Guard.Run(() =>
    {
        var reverse = value >= 0.5f;
        if (CarControllerOf(Player[p])!.Gearbox.Direction != (reverse ? -1 : 1)) ShiftTo(reverse);
        else gearscrollbar!.SetValueWithoutNotify(reverse ? 1 : 0);
    }, nameof(GearLeverMoved));

    private void ShiftTo(bool reverse)
    {
        var car = CarControllerOf(Player[p])!;
        _shift = RestartCoroutine(_shift, car.ChangeGearRoutine(reverse ? -1 : 1));
        gearscrollbar!.SetValueWithoutNotify(reverse ? 1 : 0);
    }

    /// <summary>The parking gas button counts as pressed.</summary>
    public void GasInput() => GasButton.Pressing = true;

    /// <summary>A pointer went down on the gas: pressed.</summary>
    public void OnPointerDown(PointerEventData eventData) => GasButton.Pressing = true;

    /// <summary>A pointer went up on the gas: released.</summary>
    public void OnPointerUp(PointerEventData eventData) => GasButton.Pressing = false;

    private DrivingButton GasButton => gas!.Require<DrivingButton>();

    /// <summary>Starts the nitrous; its button then stays pressed until the gauge is empty.</summary>
    public void NosBtnClick()
    {
        nosBool = true;
        nosBtn!.Require<DrivingButton>().Pressing = true;
    }

    /// <summary>Each frame while the nitrous button is pressed: the gauge drains over the part's time; once empty the
    /// nitrous stops, the button goes and the controls stop offering it.</summary>
    public void NosBtnPressed()
    {
        waitTime = NitrousParts.ForStoredCar().Drain;
        var button = nosBtn!.Require<DrivingButton>();
        var gauge = nosBtn.Transform.GetChild(0).GameObject.Require<Image>();
        if (button.Pressing) gauge.FillAmount = Math.Clamp(gauge.FillAmount - Time.DeltaTime / waitTime, 0, 1);
        if (gauge.FillAmount > 0) return;

        nosBool = false;
        var controls = nosBtn.GetComponentInParent<DrivingControls>();
        nosBtn.SetActive(false);
        if (controls is not null) controls.Done = true;
    }

    /// <summary>Back to the level's spawn point, the car held in place for 1 s with its engine toggled.</summary>
    public void RespawnPlayer() => Guard.Run(() =>
    {
        var car = Player[p];
        CarControllerOf(car)!.ToggleEngine();
        car.Require<Rigidbody>().Constraints =
            RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        if (RespawnPoint() is { } spawn) Place(car, spawn);
        Invoke(nameof(DragValue), 1);
    }, nameof(RespawnPlayer));

    // Where the running mode puts the car back; a drag stage keeps it where it is.
    private Transform? RespawnPoint()
    {
        if (Prefs.IsOn(Keys.MultiplayerMode)) return multiPlayerLevelTransform[Prefs.GetInt(Keys.MultiPlayerLevels) - 1];
        if (Prefs.IsOn(Keys.SimpleMode)) return levelTransformSM[Prefs.GetInt(Keys.Levels) - 1];
        if (Prefs.IsOn(Keys.SteeringMode)) return levelTransformSM[Prefs.GetInt(Keys.SteeringLevels) - 1];
        return null;
    }

    /// <summary>The car let go after a respawn: light drag, engine toggled back, free to move.</summary>
    public void DragValue()
    {
        var car = Player[p];
        var body = car.Require<Rigidbody>();
        body.Drag = 0.01f;
        CarControllerOf(car)!.ToggleEngine();
        body.Constraints = RigidbodyConstraints.None;
    }
}
