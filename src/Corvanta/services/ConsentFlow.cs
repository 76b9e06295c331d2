namespace Corvanta.Services;

/// <summary>Whether the advertising consent flow of this run is still under way. The ads manager holds back its first
/// loads until the flow has settled, so that no request claims a consent the player has not given.</summary>
public static class ConsentFlow
{
    private static readonly List<Action> Waiting = [];

    public static bool IsRunning { get; private set; }

    /// <summary>Runs the action now if no flow is under way, else when it ends.</summary>
    public static void WhenSettled(Action action)
    {
        if (IsRunning) Waiting.Add(action);
        else action();
    }

    internal static void Begin() => IsRunning = true;

    internal static void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        var due = Waiting.ToArray();
        Waiting.Clear();
        foreach (var action in due) Guard.Run(action, "an action waiting for the consent flow");
    }

    [RunReset]
    private static void Reset()
    {
        IsRunning = false;
        Waiting.Clear();
    }
}
