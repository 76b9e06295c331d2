namespace Corvanta.Cars;

// Where the computer car's parking differs from the player's car's: it has no progress lights and no controls to
// hide, and its parks do not show the player's "PARKED!" image, which would otherwise stay on screen behind the
// failure panel of a race the player lost.
public sealed partial class Enemy
{
    protected override bool ShowsParkImage => false;
}
