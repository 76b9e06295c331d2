namespace Corvanta.Common;

/// <summary>One car of the garage.</summary>
/// <param name="Paint">The factory body colour, #RRGGBB.</param>
/// <param name="Rims">The factory rim colour, #RRGGBB.</param>
public sealed record CarSpec(string Name, int Price, string Paint, string Rims)
{
    public Color PaintColour => CarCatalogue.ParseColour(Paint);

    public Color RimColour => CarCatalogue.ParseColour(Rims);
}
