namespace Corvanta.Platform.Vehicles;

/// <summary>The chase camera's ways of looking at the car.</summary>
public enum ChaseView
{
    /// <summary>Behind and above the car at a distance and height.</summary>
    ThirdPerson,

    /// <summary>Low at the front wheel, looking ahead.</summary>
    Wheel,

    /// <summary>Standing where the view was chosen, turning to follow the car.</summary>
    Fixed,

    /// <summary>Circling the car slowly.</summary>
    Cinematic,

    /// <summary>High above the car, looking down.</summary>
    Top,
}
