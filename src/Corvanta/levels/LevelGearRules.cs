using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The level controller's side of a gear change: it learns the gear direction, and in the reverse-limit
/// levels driven slow or normal the car takes that gear's speed limits. Only the player's cars answer to it; traffic
/// shifts as it likes. In a drag race every change, the opponent's too, is graded by the tachometer's shift zone: one
/// made in the zone engages after the car's shift delay, any other a little later, and the player is told which.</summary>
public class LevelGearRules : ParkingGearRules, IGearChangeHook
{
    /// <summary>What a shift outside the zone costs on top of the car's shift delay, seconds.</summary>
    public const float BadShiftPenalty = 0.35f;

    /// <summary>The verdicts the player reads.</summary>
    public const string PerfectShift = "Perfect Gear Shift", BadShift = "Bad Gear Shift";

    /// <summary>The opponent's object name; its shifts are graded but never shown.</summary>
    public const string OpponentName = "AICar";

    private readonly Dictionary<CarController, bool> _goodShift = [];

    public override float BeforeApply(CarController car, int gear)
    {
        if (Prefs.GetInt(Keys.DragRace) != 1) return base.BeforeApply(car, gear);
        var good = GearShiftHandler.gearShiftDelayIndicator;
        _goodShift[car] = good;
        return Finite.NonNegative(car.Gearbox.GearShiftingDelay) + (good ? 0 : BadShiftPenalty);
    }

    public override void Applied(CarController car, int gear)
    {
        if (Prefs.GetInt(Keys.DragRace) == 1 && _goodShift.Remove(car, out var good)) ShowVerdict(car, good);
        var playerCar = car.GetComponent<Player>() is not null;
        if (playerCar && GameManager.Instance.OrNull() is { } manager) manager.gearValue = gear == -1 ? -1 : 1;
        base.Applied(car, gear);
        if (!playerCar || Prefs.GetInt(Keys.DragRace) != 0 || GameManager.vechicleSpeedReverse is not (1 or 2)) return;
        var limit = gear == -1 ? SpeedMode.Reverse : GameManager.vechicleSpeedReverse == 1 ? SpeedMode.Slow : SpeedMode.Normal;
        limit.ApplyTo(car);
    }

    public void GearTxtDisable(CarController car)
    {
        if (GearShiftHandler.instance.OrNull()?.gearTxt is not { } text || !text.IsAlive()) return;
        text.Enabled = false;
        text.Content = "";
    }

    private static void ShowVerdict(CarController car, bool good)
    {
        if (car.GameObject.Name == OpponentName) return;
        if (GearShiftHandler.instance.OrNull()?.gearTxt is { } text && text.IsAlive())
        {
            text.Enabled = true;
            (text.Color, text.Content) = good ? (Color.Green, PerfectShift) : (Color.Red, BadShift);
        }

        car.CancelInvoke(nameof(CarController.GearTxtDisable));
        car.Invoke(nameof(CarController.GearTxtDisable), 1);
    }
}
