namespace Corvanta.Platform.Pools;

/// <summary>The run's named object pools.</summary>
public static class Pools
{
    private static readonly Dictionary<string, ObjectPool> ByName = [];

    /// <summary>Makes a pool of copies of the template. A name already in use logs an error and gives the pool that
    /// has it.</summary>
    public static ObjectPool Add(string name, GameObject? template, int initialSize = 5, Transform? container = null)
    {
        if (ByName.TryGetValue(name, out var existing) && !existing.IsDestroyed)
        {
            Log.Error($"[Pools]: a pool named \"{name}\" already exists");
            return existing;
        }

        var pool = new ObjectPool(name, template, initialSize, container);
        ByName[name] = pool;
        return pool;
    }

    /// <summary>The pool of that name, or null.</summary>
    public static ObjectPool? Get(string name) => ByName.GetValueOrDefault(name) is { IsDestroyed: false } pool ? pool : null;

    internal static void Forget(ObjectPool pool)
    {
        if (ByName.GetValueOrDefault(pool.Name) == pool) ByName.Remove(pool.Name);
    }

    [RunReset]
    private static void Reset() => ByName.Clear();
}
