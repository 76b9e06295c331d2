namespace Corvanta.Platform.Ui;

/// <summary>An event that carries a value, such as a toggle's new state or an input field's text.</summary>
public sealed class UiEvent<T> : UiEventBase
{
    /// <summary>Calls the handler with the event's value.</summary>
    public void AddListener(Action<T> handler) => Add(new UiCall(handler, null, false));

    /// <summary>Runs every listener in order; those with a constant get the constant instead.</summary>
    public void Invoke(T value) => Raise(value, true);

    private protected override Type? ValueType => typeof(T);
}
