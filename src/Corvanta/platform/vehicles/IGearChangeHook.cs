namespace Corvanta.Platform.Vehicles;

/// <summary>The game's rules inside a car's gear-change step. The step sets the changing flag and plays the shift sound,
/// waits what <see cref="BeforeApply"/> returns, engages the gear, calls <see cref="Applied"/>, waits the car's shift
/// delay, logs and clears the flag.</summary>
public interface IGearChangeHook
{
    /// <summary>Seconds to wait before the gear engages; 0 engages it in the same frame.</summary>
    float BeforeApply(CarController car, int gear) => 0;

    /// <summary>Right after the gear has engaged (gear -1 is reverse).</summary>
    void Applied(CarController car, int gear) { }

    /// <summary>The car's delayed "GearTxtDisable" call has come due.</summary>
    void GearTxtDisable(CarController car) { }
}
