namespace Corvanta.Platform.Ui;

/// <summary>An event that carries a value, such as a toggle's new state or an input field's text.</summary>
public sealed class UiEvent<T> : UiEventBase
{
    /// <summary>Calls the handler with the event's value.</summary>
    public void AddListener(Action<T> handler) => Add(new UiCall(handler, null, false));

    /// <summary>Runs every listener in order; those with a constant get the constant instead.</summary>
    public void Invoke(T value)
    {
        // A scroll view reports every frame it moves; with nobody listening the value is not even boxed.
        if (Count > 0) Raise(value, true);
    }

    private protected override Type? ValueType => typeof(T);
}
