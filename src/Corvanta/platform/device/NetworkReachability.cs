namespace Corvanta.Platform.Devices;

/// <summary>Whether the machine can reach the internet, from a probe that is asked at most once per
/// <see cref="CheckInterval"/>: the game asks before every ad request and every link, far more often than the network
/// changes.</summary>
public sealed class NetworkReachability(Func<bool> probe, TimeProvider? clock = null)
{
    /// <summary>How long an answer is kept.</summary>
    public static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(5);

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private DateTimeOffset _checkedAt = DateTimeOffset.MinValue;
    private bool _reachable;

    /// <summary>The kept answer, or a fresh one when it is older than <see cref="CheckInterval"/>. A probe that fails
    /// counts as no network.</summary>
    public bool Reachable
    {
        get
        {
            var now = _clock.GetUtcNow();
            if (now - _checkedAt < CheckInterval) return _reachable;
            _checkedAt = now;
            bool reachable;
            try
            {
                reachable = probe();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Warning($"The network state cannot be read ({error.Message}); the game plays offline.");
                reachable = false;
            }

            if (reachable != _reachable) Log.Info(reachable ? "The network is reachable." : "No network: the game plays offline.");
            return _reachable = reachable;
        }
    }
}
