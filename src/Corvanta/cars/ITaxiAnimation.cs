namespace Corvanta.Cars;

/// <summary>Scenery that moves by itself, like a taxi on its round, and stands still while the car that hit it waits.</summary>
public interface ITaxiAnimation
{
    /// <summary>1 moving, 0 paused.</summary>
    float Speed { get; set; }
}
