namespace Corvanta.Platform.Rendering;

/// <summary>The kinds of car body the generator knows.</summary>
public enum BodyShape
{
    Sedan,
    Hatchback,
    Coupe,
    Suv,
    Pickup,
    Van,
    Sports,
    Muscle,
}
