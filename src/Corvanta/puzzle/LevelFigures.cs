namespace Corvanta.Puzzle;

/// <summary>How hard a level is, as the solver sees it.</summary>
/// <param name="Cars">Cars on the board.</param>
/// <param name="FreeAtStart">Cars that can leave at the first swipe.</param>
/// <param name="Rounds">Rounds of taking off every car that can leave (the depth of the cars' dependencies); a round
/// in which none can leave slides the solution's cars aside first.</param>
/// <param name="SlidesAside">Swipes of the best solution that move a car without taking it off.</param>
/// <param name="Swipes">Swipes of the best solution.</param>
/// <param name="CarelessSwipes">The median swipes of careless play (a random car swiped a random way, a bump into
/// something counting as a swipe too), when asked for; a run that loses or stalls counts as
/// <see cref="CarelessCap"/>.</param>
public readonly record struct LevelFigures(int Cars, int FreeAtStart, int Rounds, int SlidesAside, int Swipes, int CarelessSwipes)
{
    public const int CarelessCap = 2000;
}
