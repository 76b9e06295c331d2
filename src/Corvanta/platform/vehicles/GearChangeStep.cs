using System.Collections;

namespace Corvanta.Platform.Vehicles;

/// <summary>The gear-change step of one car as a routine body that can be run again once it has ended: the hook's
/// wait, the gear engaging, the car's shift delay. Cars change gear every few seconds, so the step and its waits are
/// kept rather than made anew each time.</summary>
internal sealed class GearChangeStep(CarController car) : IEnumerator
{
    private enum Stage { Ready, Waiting, Delaying, Done }

    private static readonly string[] GearLines = [.. Enumerable.Range(-1, 12).Select(gear => "gear = " + gear)];

    private readonly Wait _wait = Wait.Reusable();
    private Stage _stage = Stage.Done;
    private int _gear;

    /// <summary>True from the moment the step is handed out until its run has ended; a run stopped from outside, or
    /// never begun, stays so.</summary>
    public bool InUse => _stage != Stage.Done;

    public object? Current { get; private set; }

    /// <summary>Readies the step for a run to that gear (-1 is reverse).</summary>
    public GearChangeStep For(int gear)
    {
        (_gear, _stage, Current) = (gear, Stage.Ready, null);
        return this;
    }

    public bool MoveNext()
    {
        switch (_stage)
        {
            case Stage.Ready:
                car.Gearbox.ChangingGear = true;
                car.RaiseGearShiftSound();
                _stage = Stage.Waiting;
                var wait = Finite.NonNegative(VehicleHooks.GearChange.BeforeApply(car, _gear));
                if (wait > 0) return Yield(_wait.For(wait));
                goto case Stage.Waiting;
            case Stage.Waiting:
                car.Gearbox.Apply(_gear);
                VehicleHooks.GearChange.Applied(car, _gear);
                _stage = Stage.Delaying;
                var delay = Finite.NonNegative(car.Gearbox.GearShiftingDelay);
                if (delay > 0) return Yield(_wait.For(delay));
                goto case Stage.Delaying;
            case Stage.Delaying:
                Log.Info(_gear >= -1 && _gear < GearLines.Length - 1 ? GearLines[_gear + 1] : "gear = " + _gear);
                car.Gearbox.ChangingGear = false;
                (_stage, Current) = (Stage.Done, null);
                return false;
            default:
                return false;
        }
    }

    private bool Yield(Wait wait)
    {
        Current = wait;
        return true;
    }

    public void Reset() => throw new NotSupportedException();
}
