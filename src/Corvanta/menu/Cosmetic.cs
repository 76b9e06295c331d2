namespace Corvanta.Menu;

/// <summary>The kinds of look the customisation panel sells, in the order of their working flags.</summary>
public enum Cosmetic
{
    BodyColour,
    Rims,
    Decals,
    Camber,
    Suspension,
    Mirror,
    Neon,
    Plate,
}
