namespace Corvanta.Platform.Ui;

/// <summary>An event without a value, such as a click.</summary>
public sealed class UiEvent : UiEventBase
{
    /// <summary>Runs every listener in order.</summary>
    public void Invoke() => Raise(null, false);
}
