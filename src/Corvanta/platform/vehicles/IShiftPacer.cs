namespace Corvanta.Platform.Vehicles;

/// <summary>Paces the drag driver's automatic up-shifts.</summary>
public interface IShiftPacer
{
    /// <summary>Whether the driver may change up now that its speed calls for it.</summary>
    bool MayShiftUp(CarController car) => true;
}
