namespace Corvanta.Platform.Core;

/// <summary>Loads scenes from the run's catalogue. An unknown name or index throws at the call.</summary>
public static class SceneManager
{
    // A single load lasts long enough for a loading bar to be seen; an additive one fills a scene already on screen.
    private const int SingleAsyncFrames = 6;
    private const int AdditiveAsyncFrames = 2;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    /// <summary>The scene of the last single load.</summary>
    public static Scene ActiveScene => Scenes.Active;

    /// <summary>The active scene followed by the additive ones.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Scenes.Loaded;

    /// <summary>True while any load is waiting to complete.</summary>
    public static bool IsLoading => Scenes.IsLoading;

    private static SceneStack Scenes => Runtime.Current.Scenes;
    private static SceneCatalogue Catalogue => Runtime.Current.Catalogue;

    /// <summary>Whether the catalogue has a scene of that name.</summary>
    public static bool Exists(string name) => Catalogue.Contains(name);

    /// <summary>Loads a scene at the end of this frame, or at once when called between frames.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(Catalogue.Get(name), mode);

    /// <inheritdoc cref="LoadScene(string, LoadSceneMode)"/>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Load(Catalogue.Get(buildIndex), mode);

    /// <summary>Loads a scene over the next few frames.</summary>
    public static SceneLoad LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Catalogue.Get(name), mode);

    /// <inheritdoc cref="LoadSceneAsync(string, LoadSceneMode)"/>
    public static SceneLoad LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Catalogue.Get(buildIndex), mode);

    private static void Load(SceneCatalogue.Entry entry, LoadSceneMode mode)
    {
        Runtime.CheckThread();
        Scenes.Request(new SceneLoad(entry, mode, frames: 0));
        Runtime.Current.CompleteLoadsIfIdle();
    }

    private static SceneLoad LoadAsync(SceneCatalogue.Entry entry, LoadSceneMode mode)
    {
        Runtime.CheckThread();
        var load = new SceneLoad(entry, mode, mode == LoadSceneMode.Single ? SingleAsyncFrames : AdditiveAsyncFrames);
        Scenes.Request(load);
        return load;
    }
}
