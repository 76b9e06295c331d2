namespace Corvanta.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>The first active object of that name in the loaded scenes. Searches are slow: keep the result.</summary>
    public static GameObject? Find(string name) => All().FirstOrDefault(each => each.Name == name);

    /// <summary>The first active object with that tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => All().FirstOrDefault(each => each.Tag == tag);

    /// <summary>The first component of that type in the loaded scenes.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        ComponentsOf<T>(All(includeInactive)).FirstOrDefault();

    /// <summary>Every component of that type in the loaded scenes.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. ComponentsOf<T>(All(includeInactive))];

    /// <summary>The objects of the loaded scenes in load and hierarchy order, kept objects last.</summary>
    public static IEnumerable<GameObject> All(bool includeInactive = false)
    {
        Runtime.CheckThread();
        return Runtime.Current.Scenes.AllRoots()
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.SelfAndDescendants(includeInactive));
    }

    /// <summary>Runs a builder during play the way scene builders run: what it creates wakes when it returns.</summary>
    public static T Build<T>(Func<T> builder)
    {
        T result = default!;
        Runtime.Current.Lifecycle.Build(() => result = builder());
        return result;
    }

    /// <summary>Copies an object with its children and components. References within the tree point to the copies and
    /// lists are copied; other references (meshes, materials) are shared.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Build(() => Cloner.Clone(template, parent));

    /// <summary>Copies an object and places the copy in the world before it wakes.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(() =>
        {
            var copy = Cloner.Clone(template, parent);
            copy.Transform.SetPose(position, rotation);
            return copy;
        });
}
