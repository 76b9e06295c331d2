using System.Reflection;

namespace Corvanta.Platform.Ui;

/// <summary>One listener of a <see cref="UiEvent"/>: a method, with either the event's own value or a constant bound
/// at wiring time (a level number, a car number, a reward code, an address).</summary>
public sealed class UiCall
{
    private readonly Delegate? _handler;
    private readonly MethodInfo? _method;
    private readonly object? _target;

    internal UiCall(Delegate handler, object? constant, bool hasConstant)
    {
        _handler = handler;
        (Constant, HasConstant) = (constant, hasConstant);
        Name = $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";
    }

    internal UiCall(object target, MethodInfo method, object? constant, bool hasConstant)
    {
        (_target, _method, Constant, HasConstant) = (target, method, constant, hasConstant);
        Name = $"{method.DeclaringType?.Name}.{method.Name}";
    }

    /// <summary>The type and method called, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>The constant argument given at wiring time.</summary>
    public object? Constant { get; }

    /// <summary>Whether a constant argument was given at wiring time.</summary>
    public bool HasConstant { get; }

    /// <summary>The component a by-name call goes to, or the target of the delegate.</summary>
    public object? Target => _target ?? _handler?.Target;

    internal bool Is(Delegate handler) => _handler is not null && _handler.Equals(handler);

    internal void Invoke(object? value, bool hasValue)
    {
        var argument = HasConstant ? Constant : value;
        var method = _method ?? _handler!.Method;
        var passes = method.GetParameters().Length > 0 && (HasConstant || hasValue);
        if (_method is not null) _method.Invoke(_target, passes ? [argument] : []);
        else if (passes) _handler!.DynamicInvoke(argument);
        else _handler!.DynamicInvoke();
    }

    public override string ToString() => HasConstant ? $"{Name}({Constant})" : Name;
}
