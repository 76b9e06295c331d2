namespace Corvanta.Platform.Vehicles;

public enum Axle
{
    Front,
    Rear,
}
