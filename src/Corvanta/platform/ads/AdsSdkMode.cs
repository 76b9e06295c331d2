namespace Corvanta.Platform.Ads;

/// <summary>When the stand-in ad network delivers what it has parked.</summary>
public enum AdsSdkMode
{
    /// <summary>Nothing is delivered until a test releases it (<see cref="AdsSdk.Release"/>).</summary>
    Stepped,

    /// <summary>Each callback is delivered once its delay has passed in unscaled game time, at the start of a frame.</summary>
    Timed,
}
