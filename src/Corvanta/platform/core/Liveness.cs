using System.Diagnostics.CodeAnalysis;

namespace Corvanta.Platform.Core;

/// <summary>Makes destroyed objects read as absent; use it for every reference that can outlive its scene.</summary>
public static class Liveness
{
    /// <summary>False for null and for a destroyed object or component.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The target, or null when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;
}
