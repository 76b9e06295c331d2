namespace Corvanta.Puzzle;

/// <summary>Whether a panel lies over the board: the skin store or the puzzle's settings. While one does, it takes
/// every press; the board and the playing screen's buttons under it do nothing, however the press reached them.</summary>
public static class PuzzlePanels
{
    public static bool CoverBoard =>
        Store.StoreUIController.instance is { IsOpen: true } || PuzzleSettingsPanel.instance is { IsOpen: true };
}
