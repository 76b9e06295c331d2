/*
 * Gives the tag strings one shared spelling; granny is all lower case, unlike the others.
 */
namespace Corvanta.Puzzle;

/// <summary>The tags the puzzle recognises.</summary>
public static class PuzzleTags
{
    public const string Granny = "granny";
    public const string WorldSpaceButton = "WorldSpaceButton";
    public const string Floor = "Floor";
    public const string CoinsGatherPoint = "CoinsGatherPoint";
}
