namespace Corvanta.Platform.Vehicles;

/// <summary>The front or the rear pair of wheels.</summary>
public enum Axle
{
    Front,
    Rear,
}
