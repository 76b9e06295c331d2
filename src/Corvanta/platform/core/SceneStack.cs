namespace Corvanta.Platform.Core;

/// <summary>The loaded scenes of a run and the loads waiting their turn.</summary>
internal sealed class SceneStack(Lifecycle lifecycle)
{
    // Before the first load there is a nameless scene, so objects always have somewhere to live.
    private readonly List<Scene> _loaded = [new Scene("")];
    private readonly List<SceneLoad> _pending = [];
    private Scene? _building;

    public event Action<Scene>? SceneLoaded;

    public Scene Kept { get; } = new("Kept");
    public Scene Active => _loaded[0];
    public Scene Target => _building ?? Active;
    public IReadOnlyList<Scene> Loaded => _loaded;
    public bool IsLoading => _pending.Count > 0;

    public IEnumerable<GameObject> AllRoots() => _loaded.Append(Kept).SelectMany(scene => scene.Roots);

    public void Request(SceneLoad load) => _pending.Add(load);

    public void AdvanceLoads()
    {
        foreach (var load in _pending) load.Advance();
    }

    public void CompleteReadyLoads()
    {
        while (_pending.Find(static load => load.IsReady) is { } load)
        {
            if (load.Mode == LoadSceneMode.Single) UnloadAll();
            _pending.Remove(load);
            Build(load);
            load.IsDone = true;
        }
    }

    private void UnloadAll()
    {
        Lifecycle.DestroyTrees([.. _loaded.SelectMany(scene => scene.Roots)]);

        // What the old scenes still had on order must not land on top of the new one.
        foreach (var load in _pending) load.IsDone = true;
        _pending.Clear();
        _loaded.Clear();
    }

    private void Build(SceneLoad load)
    {
        var scene = new Scene(load.Entry.Name, load.Entry.BuildIndex);
        _loaded.Add(scene);
        lifecycle.Build(() =>
        {
            _building = scene;
            Guard.Run(load.Entry.Builder, $"the builder of scene \"{scene.Name}\"");
            _building = null;
        });
        Guard.Run(() => SceneLoaded?.Invoke(scene));
    }
}
