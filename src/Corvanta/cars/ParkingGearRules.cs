using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The parking levels' side of a gear change: the gear engages at once, then the car's indicators and the
/// gear direction that the parking rules read follow it.</summary>
public class ParkingGearRules : IGearChangeHook
{
    public virtual float BeforeApply(CarController car, int gear) => 0;

    public virtual void Applied(CarController car, int gear)
    {
        if (Prefs.GetInt(Keys.DragRace) == 0) car.GetComponent<Player>()?.GearApplied(gear);
    }
}
