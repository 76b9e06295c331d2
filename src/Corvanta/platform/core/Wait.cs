using System.Collections.Concurrent;

namespace Corvanta.Platform.Core;

/// <summary>What a routine can yield. It may also yield null (next frame), another routine's enumerator or handle,
/// or a <see cref="SceneLoad"/>.</summary>
public sealed class Wait
{
    private Wait(RoutinePhase phase = RoutinePhase.Update) => Phase = phase;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(RoutinePhase.EndOfFrame);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new(RoutinePhase.PhysicsStep);

    internal RoutinePhase Phase { get; }
    internal float ScaledDelay { get; private set; }
    internal float RealDelay { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    // A wait is only read once made, so one per length serves every routine: a blinking obstacle or a looping notice
    // yields the same few lengths for as long as it runs. Runs on other threads (tests) share them too.
    private const int KeptLengths = 256;
    private static readonly ConcurrentDictionary<float, Wait> ScaledWaits = new();
    private static readonly ConcurrentDictionary<float, Wait> RealWaits = new();

    /// <summary>Resumes after scaled seconds.</summary>
    public static Wait Seconds(float seconds) => Kept(ScaledWaits, seconds, real: false);

    /// <summary>A scaled-seconds wait that one routine keeps and sets anew before each yield, for a step run so often
    /// that a new wait each time would show up as garbage. Only its own routine may yield it.</summary>
    internal static Wait Reusable() => new();

    /// <summary>Sets a wait from <see cref="Reusable"/> to scaled seconds and returns it.</summary>
    internal Wait For(float seconds)
    {
        ScaledDelay = seconds;
        return this;
    }

    /// <summary>Resumes after seconds that also pass at time scale 0.</summary>
    public static Wait RealSeconds(float seconds) => Kept(RealWaits, seconds, real: true);

    /// <summary>Resumes on the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    private static Wait Kept(ConcurrentDictionary<float, Wait> kept, float seconds, bool real)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        wait = real ? new Wait { RealDelay = seconds } : new Wait { ScaledDelay = seconds };
        if (kept.Count < KeptLengths) kept.TryAdd(seconds, wait);
        return wait;
    }
}
