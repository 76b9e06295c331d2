using System.Collections.ObjectModel;
using System.Reflection;

namespace Corvanta.Platform.Ui;

/// <summary>The ordered listeners of a control's event. Listeners run in the order they were added; one that throws
/// is logged and the rest still run. Copies of an object get copies of the list.</summary>
public abstract class UiEventBase : Collection<UiCall>
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Adds a handler that runs on every invocation, after those added before it.</summary>
    public void AddListener(Action handler) => Add(new UiCall(handler, null, false));

    /// <summary>Calls the handler with a constant, whatever the event carries.</summary>
    public void AddListener(Action<int> handler, int constant) => Add(new UiCall(handler, constant, true));

    /// <inheritdoc cref="AddListener(Action{int}, int)"/>
    public void AddListener(Action<string> handler, string constant) => Add(new UiCall(handler, constant, true));

    /// <inheritdoc cref="AddListener(Action{int}, int)"/>
    public void AddListener(Action<float> handler, float constant) => Add(new UiCall(handler, constant, true));

    /// <inheritdoc cref="AddListener(Action{int}, int)"/>
    public void AddListener(Action<bool> handler, bool constant) => Add(new UiCall(handler, constant, true));

    /// <summary>Wires a method by name, as scene data does; the method takes no argument or one of the constant's type
    /// (or of the event's value when no constant is given). Throws at once when there is no such method.</summary>
    public void AddCall(object target, string methodName, object? constant = null)
    {
        var candidates = target.GetType().GetMethods(Methods).Where(m => m.Name == methodName).ToList();
        var method = candidates.FirstOrDefault(m => Fits(m, constant))
            ?? throw new ArgumentException($"{target.GetType().Name} has no method {methodName} that takes {Describe(constant)}.");
        Add(new UiCall(target, method, constant, constant is not null));
    }

    /// <summary>Removes every call of that handler.</summary>
    public void RemoveListener(Delegate handler)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (this[i].Is(handler)) RemoveAt(i);
        }
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => Clear();

    private protected void Raise(object? value, bool hasValue)
    {
        // Listeners may add or remove listeners; this call runs the ones present when it began.
        foreach (var call in this.ToArray())
        {
            try
            {
                call.Invoke(value, hasValue);
            }
            catch (Exception error)
            {
                Log.Exception(error is TargetInvocationException { InnerException: { } inner } ? inner : error, $"listener {call}");
            }
        }
    }

    private protected virtual Type? ValueType => null;

    private bool Fits(MethodInfo method, object? constant)
    {
        var parameters = method.GetParameters();
        if (constant is not null) return parameters.Length == 1 && parameters[0].ParameterType.IsInstanceOfType(constant);
        return parameters.Length == 0 || (parameters.Length == 1 && ValueType is { } value && parameters[0].ParameterType.IsAssignableFrom(value));
    }

    private static string Describe(object? constant) => constant is null ? "no argument" : $"a {constant.GetType().Name}";
}
