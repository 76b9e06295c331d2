namespace Corvanta.Platform.Core;

/// <summary>Game time in seconds. It advances only through <see cref="Runtime.Step"/>.</summary>
public static class Time
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled time since the run began.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Time since the run began, whatever the time scale.</summary>
    public static float UnscaledNow => (float)Clock.RealNow;

    /// <summary>This frame's scaled length; inside a physics step, the step's.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? FixedDeltaTime : Clock.Delta;

    /// <summary>This frame's length, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.RealDelta;

    /// <summary>How far (0..1) this frame lies past the last physics step, for interpolating poses.</summary>
    public static float PhysicsBlend => Clock.PhysicsBlend;

    /// <summary>The number of frames begun.</summary>
    public static long FrameCount => Clock.Frame;

    /// <summary>The speed of scaled time; 0 pauses physics, scaled waits and delayed calls.</summary>
    public static float TimeScale
    {
        get => Clock.Scale;
        set => Clock.Scale = value > 0 ? value : 0;
    }

    /// <summary>The frame rate the window aims for.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    /// <summary>Whether the window follows the display's refresh rate instead of <see cref="TargetFrameRate"/>.</summary>
    public static bool VerticalSync
    {
        get => Clock.VerticalSync;
        set => Clock.VerticalSync = value;
    }

    private static Clock Clock => Runtime.Current.Clock;
}
