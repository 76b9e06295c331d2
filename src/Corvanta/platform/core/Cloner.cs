/*
 * Copies an object tree in two passes. CopyTree first builds every object and component and
 * records each source with its twin in _copies; only then does CopyFields copy the field values,
 * so a reference to any part of the tree, even a later one, finds its twin. OnCloned runs once all
 * fields are in place, and the finished copy is attached to its parent last.
 */
using System.Collections;
using System.Reflection;

namespace Corvanta.Platform.Core;

/// <summary>One deep copy of an object tree.</summary>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, (FieldInfo Field, bool Assignable)[]> FieldsByType = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(template);
        foreach (var (source, target) in cloner._components) cloner.CopyFields(source, target);
        foreach (var (_, target) in cloner._components) target.OnCloned();
        copy.Transform.SetParent(parent, keepWorldPose: false);

        // The copied fields placed the copy's elements without their setters.
        LayoutChanges.Record();
        return copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent = null)
    {
        var copy = new GameObject(source.Name, parent, source.ActiveSelf) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            var twin = copy.AddComponent((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            // Enabled goes through its setter here because FieldsOf stops below Behaviour, so
            // CopyFields never carries it over.
            if (component is Behaviour behaviour) ((Behaviour)twin).Enabled = behaviour.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.Transform.Children) CopyTree(child.GameObject, copy.Transform);
        return copy;
    }

    private void CopyFields(Component source, Component copy)
    {
        // A read-only list is refilled in place. If both sides hold the same list it is left
        // alone, since Fill clears its target before reading the source.
        foreach (var (field, assignable) in FieldsOf(source.GetType()))
        {
            // Read-only fields hold a component's own helpers, which the copy's constructor has made afresh.
            if (assignable) field.SetValue(copy, Map(field.GetValue(source)));
            else if (field.GetValue(source) is IList items && field.GetValue(copy) is IList own && own != items) Fill(own, items);
        }
    }

    /// <summary>
    /// References into the tree become their twins, while other objects are shared: an array
    /// holding a child and an outside object becomes a new array with the child's copy and the same
    /// outside object.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null => null,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Array { Rank: 1 } array => Fill((Array)array.Clone(), array),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            Fill((IList)Activator.CreateInstance(list.GetType())!, list),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        _ => value,
    };

    /// <summary>
    /// A handler bound to a part of the tree is bound to its twin; static ones and those on other
    /// targets stay as they are.
    /// </summary>
    private Delegate Retarget(Delegate handler) => handler.Target is { } target && _copies.TryGetValue(target, out var copy)
        ? handler.Method.CreateDelegate(handler.GetType(), copy)
        : handler;

    private IList Fill(IList target, IList source)
    {
        if (target.IsReadOnly) return target;
        if (target.IsFixedSize)
        {
            // Arrays cannot be cleared or added to, so they are overwritten up to the shorter
            // length.
            for (var i = 0; i < Math.Min(source.Count, target.Count); i++) target[i] = Map(source[i]);
            return target;
        }

        target.Clear();
        foreach (var item in source) target.Add(Map(item));
        return target;
    }

    private static (FieldInfo Field, bool Assignable)[] FieldsOf(Type componentType)
    {
        if (FieldsByType.TryGetValue(componentType, out var known)) return known;
        var fields = new List<(FieldInfo, bool)>();
        // Private fields of a base class are not reported for a derived type, so each level is
        // read in turn. Stopping at Behaviour or Component keeps the copy's own owner and
        // lifecycle state.
        for (var type = componentType; type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType!)
        {
            // An init-only property has a read-only backing field, yet its value must be copied,
            // so fields behind properties with a setter count as assignable.
            var settable = type.GetProperties(Declared).Where(p => p.CanWrite).Select(p => $"<{p.Name}>k__BackingField").ToList();
            fields.AddRange(type.GetFields(Declared).Select(f => (f, !f.IsInitOnly || settable.Contains(f.Name))));
        }

        return FieldsByType[componentType] = [.. fields];
    }
}
