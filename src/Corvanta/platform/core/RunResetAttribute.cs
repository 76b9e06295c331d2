using System.Reflection;

namespace Corvanta.Platform.Core;

/// <summary>Marks the static, parameterless method that puts its class's class-wide state back to its first values.
/// Every new <see cref="Runtime"/> calls them all.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunResetAttribute : Attribute
{
    private static readonly Action[] Resets =
    [
        .. typeof(RunResetAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(RunResetAttribute)))
            .Select(method => method.CreateDelegate<Action>()),
    ];

    internal static void ResetAll()
    {
        foreach (var reset in Resets) reset();
    }
}
