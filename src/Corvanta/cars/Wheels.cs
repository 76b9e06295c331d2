/*
 * Drives a wheel's skid sound and particles from its slip. Update refreshes wheelHit each frame,
 * then calls Emit if shouldEmit is set and the wheel touches ground, or else lets the volume fall.
 * Emit reads the stored hit, so the ground test must come first.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>On each wheel of the stand-alone drag car: the skid sound and the spin particles while the wheel slips.</summary>
public sealed class Wheels : Behaviour
{
    public WheelCollider? wheelCollider;
    public WheelHit wheelHit;
    public int lastSkid = -1;
    public AudioSource? skidAudioSource;
    public bool shouldEmit;
    public ParticleEmitter? particleToEmit;

    /// <summary>The wheel is on a surface that costs a penalty; nothing sets it.</summary>
    public bool penaltySurface;

    protected override void Start() => SetupWheelComponents();

    public void SetupWheelComponents()
    {
        wheelCollider ??= GetComponent<WheelCollider>();
        skidAudioSource = GetComponent<AudioSource>();
        if (skidAudioSource is not null) (skidAudioSource.SpatialBlend, skidAudioSource.Loop) = (1, true);
    }

    /// <summary>
    /// Looks the collider up itself, so it does not depend on Start having run; without a collider
    /// it changes nothing.
    /// </summary>
    public void SetupWheelCollider(float mass, float spring, float damper)
    {
        wheelCollider ??= GetComponent<WheelCollider>();
        if (wheelCollider is null) return;
        wheelCollider.Suspension = wheelCollider.Suspension with { Spring = spring, Damper = damper };
        wheelCollider.Mass = mass;
        wheelCollider.DampingRate = 1;
    }

    protected override void Update()
    {
        // The loop keeps running at volume 0, so a skid only has to raise the volume.
        if (skidAudioSource is { IsPlaying: false }) skidAudioSource.Play();
        var grounded = false;
        if (wheelCollider is not null) grounded = wheelCollider.GetGroundHit(out wheelHit);
        if (shouldEmit && grounded) Emit();
        else
        {
            lastSkid = -1;
            // Falls by 1 per second and stops at 0: from 0.8 it is silent after 0.8 seconds.
            if (skidAudioSource is not null) skidAudioSource.Volume = MathF.Max(0, skidAudioSource.Volume - Time.DeltaTime);
        }
    }

    public void Emit()
    {
        particleToEmit?.Emit(1);
        // Slips of 0.2 and -0.1 give 0.2 + 0.1 + 0.5 = 0.8; without any slip it is still 0.5.
        if (skidAudioSource is not null) skidAudioSource.Volume = MathF.Abs(wheelHit.SidewaysSlip) + MathF.Abs(wheelHit.ForwardSlip) + 0.5f;
    }
}
