namespace Corvanta.Menu;

/// <summary>The showroom cars' paint and covers.</summary>
internal static class ShowroomLooks
{
    public static void MatchCovers()
    {
    }
}
