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

    /// <summary>Runs a step of an object every frame without a new delegate each time: pass a static lambda, e.g.
    /// <c>Guard.Run(this, static self => self.Frame(), "the frame")</c>.</summary>
    public static void Run<T>(T target, Action<T> action, string context)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            Log.Exception(error, context);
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
