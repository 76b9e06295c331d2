namespace Corvanta.Platform.Pools;

/// <summary>Copies of one template, reused. An object counts as free whenever it is inactive, so a piece switched off
/// elsewhere can be taken again without being returned.</summary>
public sealed class ObjectPool
{
    private readonly List<GameObject> _objects = [];

    // Lives in the scene that made the pool; once that scene is gone, so is the pool.
    private readonly GameObject _anchor;

    internal ObjectPool(string name, GameObject? template, int initialSize, Transform? container)
    {
        _anchor = new GameObject("Pool " + name, active: false);
        Name = name;
        Template = template;
        Container = container;
        for (var i = 0; i < initialSize; i++) Grow();
    }

    public string Name { get; }

    /// <summary>What each copy is made from; without one, taking fails.</summary>
    public GameObject? Template { get; }

    /// <summary>The parent of the copies, or null for the top of the active scene.</summary>
    public Transform? Container { get; }

    /// <summary>Every live copy, in the order they were made.</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            _objects.RemoveAll(each => each.IsDestroyed);
            return _objects;
        }
    }

    /// <summary>True once destroyed, or once the scene that made it has been unloaded.</summary>
    public bool IsDestroyed
    {
        get => field || _anchor.IsDestroyed;
        private set;
    }

    /// <summary>Activates and hands out the first inactive copy, making a new one when none is free.</summary>
    public GameObject Take()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The pool \"{Name}\" has been destroyed.");
        var free = Objects.FirstOrDefault(each => !each.ActiveSelf) ?? Grow();
        free.SetActive(true);
        return free;
    }

    /// <summary>Deactivates every copy.</summary>
    public void ReturnAll()
    {
        foreach (var each in Objects) each.SetActive(false);
    }

    /// <summary>Destroys every copy and frees the name; a second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _anchor.Destroy();
        foreach (var each in _objects) each.Destroy();
        _objects.Clear();
        Pools.Forget(this);
    }

    private GameObject Grow()
    {
        if (Template is null) throw new InvalidOperationException($"The pool \"{Name}\" has no template.");
        var copy = GameObject.Build(() =>
        {
            var made = GameObject.Instantiate(Template, Container);
            made.SetActive(false);
            return made;
        });
        _objects.Add(copy);
        return copy;
    }
}
