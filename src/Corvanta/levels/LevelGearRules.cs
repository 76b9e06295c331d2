using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The level controller's side of a gear change: it learns the gear direction, and in the reverse-limit
/// levels driven slow or normal the car takes that gear's speed limits. Only the player's cars answer to it; traffic
/// shifts as it likes.</summary>
public class LevelGearRules : ParkingGearRules
{
    public override void Applied(CarController car, int gear)
    {
        var playerCar = car.GetComponent<Player>() is not null;
        if (playerCar && GameManager.Instance.OrNull() is { } manager) manager.gearValue = gear == -1 ? -1 : 1;
        base.Applied(car, gear);
        if (!playerCar || Prefs.GetInt(Keys.DragRace) != 0 || GameManager.vechicleSpeedReverse is not (1 or 2)) return;
        var limit = gear == -1 ? SpeedMode.Reverse : GameManager.vechicleSpeedReverse == 1 ? SpeedMode.Slow : SpeedMode.Normal;
        limit.ApplyTo(car);
    }
}
