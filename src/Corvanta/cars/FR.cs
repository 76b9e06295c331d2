/*
 * Mirrors one wheel's inside state into Player.FRbool.
 */
namespace Corvanta.Cars;

/// <summary>The front-right wheel's sensor.</summary>
public sealed class FR : WheelSensor
{
    /// <summary>
    /// FL leaves this at the base's value.
    /// </summary>
    protected override bool CountsOnEntry => true;

    protected override void SetInside(bool inside) => Player.FRbool = inside;
}
