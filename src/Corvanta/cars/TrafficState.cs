namespace Corvanta.Cars;

/// <summary>What an approach of a light-controlled intersection lets through.</summary>
public enum TrafficState
{
    StopAll,
    AllowAll,
    Empty,
}
