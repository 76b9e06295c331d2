namespace Corvanta.Common;

/// <summary>One car of the garage.</summary>
/// <param name="Style">The body shape: hatch, compact, sedan, estate, coupe, sport, muscle, rally, suv, pickup or van.</param>
/// <param name="Paint">The factory body colour, #RRGGBB.</param>
/// <param name="Rims">The factory rim colour, #RRGGBB.</param>
public sealed record CarSpec(string Name, int Price, string Style, string Paint, string Rims)
{
    public Color PaintColour => CarCatalogue.ParseColour(Paint);

    public Color RimColour => CarCatalogue.ParseColour(Rims);
}
