namespace Corvanta.Scenes;

/// <summary>Builds "LoadingScene", the short stop between the menu and the puzzle.</summary>
public static class BridgeScene
{
    public static void Build() => new GameObject("LoadingScene").AddComponent<Services.LoadingScene>();
}
