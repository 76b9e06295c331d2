namespace Corvanta.Common;

/// <summary>The fixed scenes. Level scenes are named by the level tables.</summary>
public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Menu = "Menu";
    public const string Gameplay = "DriftRaceScene";
    public const string PuzzleBridge = "LoadingScene";
    public const string Puzzle = "Game";

    public const int StartIndex = 0;
    public const int MenuIndex = 1;
}
