using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Platform.Vehicles;

/// <summary>A petrol engine reduced to a torque curve over an idle..maximum RPM band. Any value may be set at any time;
/// nonsense (NaN, negatives, a band turned inside out) is read as the nearest sane engine.</summary>
public sealed class EngineModel
{
    /// <summary>The band never gets narrower than this, so a maximum at or below idle still leaves a working engine.</summary>
    public const float MinimumBand = 100;

    // Share of peak torque at idle and at the maximum: the curve rises to the peak and falls after it.
    private const float IdleShare = 0.7f;
    private const float TopShare = 0.8f;

    // How fast the crank follows its target, per second; a free-revving engine climbs a little slower than it falls.
    private const float RiseRate = 6;
    private const float FallRate = 8;

    private float _rpm = 800;

    /// <summary>Peak torque in N·m.</summary>
    public float PeakTorque { get; set; } = 300;

    /// <summary>The RPM at which the torque peaks.</summary>
    public float PeakTorqueRpm { get; set; } = 4000;

    /// <summary>The crank speed at rest.</summary>
    public float IdleRpm { get; set; } = 800;

    /// <summary>The highest crank speed.</summary>
    public float MaxRpm { get; set; } = 6500;

    /// <summary>Forced induction: more torque across the band.</summary>
    public bool UseTurbo { get; set; }

    /// <summary>Torque multiplier while the turbo is on.</summary>
    public float TurboBoost { get; set; } = 1.2f;

    /// <summary>Whether the engine runs; a stopped one gives no torque.</summary>
    public bool Running { get; set; } = true;

    /// <summary>The crank speed. Writes are kept within the band at once (NaN reads as idle).</summary>
    public float Rpm
    {
        get => _rpm;
        set => _rpm = Finite.Clamp(value, Idle, Max, Idle);
    }

    /// <summary>The idle RPM as used: finite and at least zero.</summary>
    public float Idle => Finite.NonNegative(IdleRpm);

    /// <summary>The maximum RPM as used: at least <see cref="MinimumBand"/> above idle.</summary>
    public float Max => MathF.Max(Finite.Or(MaxRpm, 0), Idle + MinimumBand);

    /// <summary>The peak-torque RPM as used: inside the band.</summary>
    public float Peak => Finite.Clamp(PeakTorqueRpm, Idle, Max, Idle);

    /// <summary>Torque at full throttle at that RPM, in N·m; never negative, zero with the engine off.</summary>
    public float TorqueAt(float rpm)
    {
        if (!Running) return 0;
        var peak = Finite.NonNegative(PeakTorque) * (UseTurbo ? Finite.NonNegative(TurboBoost) : 1);
        rpm = Finite.Clamp(rpm, Idle, Max, Idle);
        var share = rpm <= Peak
            ? Lerp(IdleShare, 1, InverseLerp(Idle, Peak, rpm))
            : Lerp(1, TopShare, InverseLerp(Peak, Max, rpm));
        return peak * share;
    }

    /// <summary>A share 0..1 of the band, for gauges.</summary>
    public float BandShare(float rpm) => InverseLerp(Idle, Max, rpm);

    /// <summary>Moves the crank towards a target over one step and keeps it within the band.</summary>
    public void Step(float targetRpm, float seconds)
    {
        var target = Running ? Finite.Clamp(targetRpm, Idle, Max, Idle) : 0;
        var rate = target > _rpm ? RiseRate : FallRate;
        var next = _rpm + (target - _rpm) * Damp(rate, Finite.NonNegative(seconds));
        _rpm = Running ? Finite.Clamp(next, Idle, Max, Idle) : Finite.NonNegative(next);
    }
}
