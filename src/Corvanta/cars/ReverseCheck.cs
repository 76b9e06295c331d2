namespace Corvanta.Cars;

/// <summary>A trigger across the mouth of a spot that watches which end of the car goes in first.</summary>
public sealed class ReverseCheck : Behaviour
{
    public int counter;
}
