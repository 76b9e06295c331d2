namespace Corvanta.Platform.Analytics;

/// <summary>The two services that receive events.</summary>
public enum AnalyticsChannel
{
    /// <summary>The engine's custom events.</summary>
    Engine,

    /// <summary>The second analytics service, behind the game's own sink.</summary>
    Sdk,
}
