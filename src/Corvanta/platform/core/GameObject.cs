namespace Corvanta.Platform.Core;

/// <summary>A node of a scene: a name, a tag, a layer, a transform and an ordered list of components.</summary>
public sealed partial class GameObject : EngineObject
{
    /// <summary>The tag of an object that was given none.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];

    /// <summary>Creates an object under a parent, or at the top of the scene being built (else the active scene).</summary>
    public GameObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Runtime.CheckThread();
        var runtime = Runtime.Current;
        Id = runtime.Lifecycle.NextId();
        Name = name;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.GameObject.ActiveInHierarchy ?? true);
        Transform = new Transform(this, parent);
        if (parent is null) runtime.Scenes.Target.AddRoot(this);
        runtime.Lifecycle.NoteCreated(this);
    }

    /// <summary>Grows with creation order, the same in every run.</summary>
    public int Id { get; }

    /// <summary>The name finds and scripted presses look for; names need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>A label for finds and contact rules; "Untagged" unless set.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    /// <summary>The object's place in the hierarchy and the world; throws once the object is destroyed.</summary>
    public Transform Transform => IsDestroyed ? throw new DestroyedObjectException(this) : field;

    /// <summary>The scene that holds this object's topmost ancestor.</summary>
    public Scene Scene => Transform.Root.GameObject.RootOf!;

    /// <summary>The object's own flag, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order they were added, without the transform.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene that lists this object as a root; null for a child.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>True while the builder that created this object runs; held objects do not wake.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Shows or hides the object with its children; wake, enable and disable calls run before this returns.</summary>
    public void SetActive(bool active)
    {
        CheckUsable();
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        LayoutChanges.Record();
        RefreshActive();
    }

    /// <summary>Creates a child at a local position.</summary>
    public GameObject AddChild(string name, Vector3 localPosition = default, bool active = true)
    {
        var child = new GameObject(name, Transform, active);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Adds a new component. Outside a builder it wakes at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields are already set, so that its wake sees them.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        CheckUsable();
        if (component.Owner is not null) throw new InvalidOperationException($"{component} already belongs to an object.");
        component.Owner = this;
        _components.Add(component);
        if (component.PlacesLayout) Transform.CountsLayoutChanges = true;
        LayoutChanges.Record();
        (component as Behaviour)?.Sync();
        return component;
    }

    /// <summary>The first component of that type or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        CheckUsable();
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return Transform as T;
    }

    /// <summary>The first component of that type; throws when there is none.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first component of that type on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    /// <summary>The first component of that type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        ComponentsOf<T>(SelfAndDescendants(includeInactive)).FirstOrDefault();

    /// <summary>Every component of that type on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. ComponentsOf<T>(SelfAndDescendants(includeInactive))];

    /// <summary>This object and those below it, depth first; inactive branches below it only on request.</summary>
    public IEnumerable<GameObject> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<GameObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            var children = next.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (includeInactive || child.ActiveSelf) pending.Push(child);
            }
        }
    }

    /// <summary>Makes this a top-level object that survives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        Runtime.Current.Scenes.Kept.AddRoot(this);
    }

    public override string ToString() => $"Object \"{Name}\"";

    internal void Remove(Component component)
    {
        _components.Remove(component);
        LayoutChanges.Record();
    }

    internal void MarkDestroyed()
    {
        Transform.MarkDestroyed();
        LayoutChanges.Record();
        foreach (var component in _components) component.IsDestroyed = true;
        ActiveInHierarchy = false;
        IsDestroyed = true;
    }

    internal void RefreshActive()
    {
        // All flags first, so that the calls that follow see the whole tree in its new state.
        if (SpreadActive(Transform.Parent?.GameObject.ActiveInHierarchy ?? true)) SyncTree();
    }

    internal void SyncTree()
    {
        for (var i = 0; i < _components.Count; i++) (_components[i] as Behaviour)?.Sync();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf) child.GameObject.SyncTree();

            // A call moved children about. Syncing twice is harmless, skipping one is not.
            if (i >= children.Count || children[i] != child) i = -1;
        }
    }

    private bool SpreadActive(bool parentActive)
    {
        var active = parentActive && ActiveSelf;
        if (active == ActiveInHierarchy) return false;
        ActiveInHierarchy = active;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.SpreadActive(active);
        return true;
    }

    private static IEnumerable<T> ComponentsOf<T>(IEnumerable<GameObject> objects) =>
        objects.SelectMany(each => each._components).OfType<T>();
}
