namespace Corvanta.Platform.Core;

/// <summary>The catch-all: an exception is logged and ends only the guarded call. The runtime already guards every
/// call it makes; use this where the caller has to carry on after a failed step.</summary>
public static class Guard
{
    /// <summary>Runs an action; the context names it in the log.</summary>
    public static void Run(Action action, string? context = null)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Exception(error, context ?? action.Method.Name);
        }
    }

    /// <summary>Runs an action with an argument, sparing the caller a closure.</summary>
    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{action.Method.Name}({argument})");
        }
    }
}
