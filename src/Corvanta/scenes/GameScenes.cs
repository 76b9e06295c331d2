namespace Corvanta.Scenes;

/// <summary>The list of every scene the game can load.</summary>
public static class GameScenes
{
    public static SceneCatalogue CreateCatalogue()
    {
        var scenes = new SceneCatalogue();
        return scenes;
    }
}
