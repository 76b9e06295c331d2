using System.Collections.Concurrent;
using System.Reflection;

namespace Corvanta.Platform.Core;

/// <summary>Which of the engine's calls a class overrides, found once per class: the engine makes no call that would
/// land in an empty base method, so a renderer or a collider costs nothing per frame or per contact.</summary>
internal static class Handlers
{
    /// <summary>The bit of a behaviour class that overrides any trigger or collision message.</summary>
    public const int Contacts = 1 << 16;

    private static readonly string[] ContactMethods =
    [
        "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit",
    ];

    // Tests build scenes on several threads at once.
    private static readonly ConcurrentDictionary<Type, int> BehaviourBits = new();
    private static readonly ConcurrentDictionary<Type, int> ServiceBits = new();

    /// <summary>One bit per <see cref="Message"/> (1 &lt;&lt; message) the behaviour class overrides, and
    /// <see cref="Contacts"/>.</summary>
    public static int OfBehaviour(Type type) => BehaviourBits.GetOrAdd(type, static type => Overridden(type, typeof(Behaviour), Bit));

    /// <summary>One bit per <see cref="ServiceHook"/> (1 &lt;&lt; hook) the service class overrides.</summary>
    public static int OfService(Type type) =>
        ServiceBits.GetOrAdd(type, static type => Overridden(type, typeof(RuntimeService), name => Enum.TryParse<ServiceHook>(name, out var hook) ? 1 << (int)hook : 0));

    public static bool Has(int bits, Message message) => (bits & (1 << (int)message)) != 0;

    private static int Bit(string name)
    {
        if (Enum.TryParse<Message>(name, out var message)) return 1 << (int)message;
        return ContactMethods.Contains(name) ? Contacts : 0;
    }

    private static int Overridden(Type type, Type root, Func<string, int> bitOf)
    {
        var bits = 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (method.DeclaringType != root && method.GetBaseDefinition().DeclaringType == root) bits |= bitOf(method.Name);
        }

        return bits;
    }
}
