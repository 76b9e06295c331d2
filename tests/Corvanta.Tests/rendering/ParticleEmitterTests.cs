/*
 * Checks how many particles an emitter holds over time and how Play and Stop spread to emitters on
 * child objects. A burst appears as soon as the emitter starts, the rate adds more as scaled time
 * passes, and each particle goes when its lifetime ends. The expected counts are ranges, since
 * births and deaths fall on whole frames.
 */
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Rendering;

public sealed class ParticleEmitterTests : EngineTest
{
    [Fact]
    public void BurstsRatesAndLifetimesFollowScaledTime()
    {
        var emitter = new GameObject("Confetti").AddComponent(new ParticleEmitter
        {
            Burst = 20, RateOverTime = 30, StartLifetime = 0.5f, Duration = 10, StartSpeed = 4,
        });
        Assert.True(emitter.IsPlaying);
        Assert.Equal(20, emitter.ParticleCount);

        RunSeconds(0.4f);
        // The burst of 20 is still alive, and 0.4 seconds at 30 a second adds about 12.
        Assert.InRange(emitter.ParticleCount, 20 + 10, 20 + 13);
        Assert.All(emitter.Particles, particle => Assert.True(particle.Position.Length() < 4 * 0.5f + 1e-3f));

        RunSeconds(0.2f);
        Assert.InRange(emitter.ParticleCount, 13, 17); // the burst has died, about half a second of the rate lives

        Time.TimeScale = 0;
        var frozen = emitter.ParticleCount;
        RunSeconds(1);
        // Frames still run at time scale 0, but nothing is born, ages or dies.
        Assert.Equal(frozen, emitter.ParticleCount);
        Time.TimeScale = 1;

        emitter.EmissionEnabled = false;
        RunSeconds(0.6f);
        Assert.Equal(0, emitter.ParticleCount);
        // All particles are gone, yet about 1.2 of the 10 seconds have played, so the emitter
        // itself goes on.
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void PlayAndStopReachTheEmittersBelow()
    {
        var flames = new GameObject("NitroGroup");
        var left = flames.AddChild("Left").AddComponent(new ParticleEmitter { PlayOnAwake = false, Burst = 3 });
        var right = flames.AddChild("Right").AddComponent(new ParticleEmitter { PlayOnAwake = false, Burst = 3 });
        var parent = flames.AddComponent(new ParticleEmitter { PlayOnAwake = false, RateOverTime = 0 });

        // The parent emits nothing itself; its call has to start both children, which were told
        // not to play on awake.
        parent.Play();
        Assert.True(left.IsPlaying && right.IsPlaying);
        Assert.Equal(3, right.ParticleCount);

        parent.Stop(clear: true);
        Assert.False(left.IsPlaying || right.IsPlaying);
        Assert.Equal(0, left.ParticleCount);
    }
}
