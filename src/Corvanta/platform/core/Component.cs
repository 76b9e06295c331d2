namespace Corvanta.Platform.Core;

/// <summary>A part of a <see cref="Core.GameObject"/>. Derive from <see cref="Behaviour"/> to get lifecycle calls.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? Owner { get; set; }

    /// <summary>True for a component whose layout reads its transform's local pose (an interface rectangle), so that
    /// moving, turning or scaling that transform counts as a <see cref="LayoutChanges"/> change.</summary>
    internal virtual bool PlacesLayout => false;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => IsDestroyed
        ? throw new DestroyedObjectException(this)
        : Owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object yet.");

    /// <summary>The transform of the object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The name of the object.</summary>
    public string Name => GameObject.Name;

    /// <summary>The tag of the object.</summary>
    public string Tag => GameObject.Tag;

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <inheritdoc cref="GameObject.Require{T}"/>
    public T Require<T>() where T : class => GameObject.Require<T>();

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called on a copy made by <see cref="GameObject.Instantiate(GameObject, Transform?)"/> before it wakes,
    /// to drop run-time state that came along with the fields.</summary>
    protected internal virtual void OnCloned() { }

    public override string ToString() => $"{GetType().Name} of \"{Owner?.Name}\"";
}
