/*
 * Advances game time once per frame and deals it out in fixed physics steps. BeginFrame adds the
 * clamped and scaled frame length to the running sums and to _unsimulated; each successful
 * TakePhysicsStep then takes one fixed step off that store.
 */
namespace Corvanta.Platform.Core;

/// <summary>The state behind <see cref="Time"/>. Sums are doubles so that long sessions keep their precision.</summary>
internal sealed class Clock
{
    private const float LongestFrame = 0.25f;
    private const int MaxPhysicsStepsPerFrame = 8;

    // Absorbs float rounding, so that 75 frames of 1/30 s count as 2.5 s.
    private const double Tolerance = 1e-5;

    private double _unsimulated;

    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public bool InPhysicsStep { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }
    public float PhysicsBlend => Math.Clamp((float)(_unsimulated / Time.FixedDeltaTime), 0, 1);

    public static bool Reached(double now, double due) => now + Tolerance >= due;

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = seconds > 0 ? Math.Min(seconds, LongestFrame) : 0;
        Delta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        // Time beyond eight steps is dropped, so a slow frame cannot pile up ever more steps for
        // later frames.
        _unsimulated = Math.Min(_unsimulated + Delta, MaxPhysicsStepsPerFrame * (double)Time.FixedDeltaTime);
    }

    public bool TakePhysicsStep()
    {
        // The tolerance can pass a step slightly early, leaving the store just below zero;
        // PhysicsBlend clamps that to 0.
        if (Scale == 0 || !Reached(_unsimulated, Time.FixedDeltaTime)) return false;
        _unsimulated -= Time.FixedDeltaTime;
        return true;
    }
}
