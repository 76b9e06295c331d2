namespace Corvanta.Platform.Rendering;

/// <summary>Sprays small camera-facing squares from its object along its +z axis: a steady rate, a burst at each start,
/// or single emits. Particles move in world space under scaled time, fade from the start to the end colour and size.</summary>
public sealed class ParticleEmitter : Behaviour
{
    private readonly List<Particle> _particles = [];
    private Random? _random;
    private float _cycleTime;
    private float _owed;

    /// <summary>Starts when the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts again, with a new burst, after each <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>The length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Whether playing emits; off keeps the system playing without new particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public float StartLifetime { get; set; } = 1;

    /// <summary>Metres per second.</summary>
    public float StartSpeed { get; set; } = 2;

    /// <summary>Side length in metres at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The cone around +z in degrees that particles leave in; 180 sprays in every direction.</summary>
    public float SpreadAngle { get; set; } = 25;

    /// <summary>Multiples of the earth's gravity pulling particles down.</summary>
    public float GravityModifier { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Glows (added light) instead of being painted over the scene.</summary>
    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing with emission on.</summary>
    public bool IsEmitting => IsPlaying && EmissionEnabled;

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>The colour of a particle now.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle particle) => MathUtil.Lerp(StartSize, EndSize, particle.Progress);

    /// <summary>Starts a cycle (with its burst), on the emitters below this object too unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var emitter in Family(withChildren))
        {
            if (emitter.IsPlaying) continue;
            emitter.IsPlaying = true;
            emitter._cycleTime = 0;
            emitter._owed = 0;
            emitter.Emit(emitter.Burst);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var emitter in Family(withChildren))
        {
            emitter.IsPlaying = false;
            if (clear) emitter._particles.Clear();
        }
    }

    public void Clear() => _particles.Clear();

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (!GameObject.ActiveInHierarchy) return;
        _random ??= new Random(GameObject.Id);
        var (origin, rotation) = (Transform.Position, Transform.Rotation);
        var spread = Math.Clamp(SpreadAngle, 0, 180) * MathUtil.DegToRad;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            // Uniform over the cap of the cone.
            var cosTheta = 1 - _random.NextSingle() * (1 - MathF.Cos(spread));
            var sinTheta = MathF.Sqrt(Math.Max(0, 1 - cosTheta * cosTheta));
            var phi = _random.NextSingle() * 2 * MathF.PI;
            var direction = rotation.Rotate(new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta));
            _particles.Add(new Particle(origin, direction * StartSpeed, 0, StartLifetime));
        }
    }

    protected override void OnEnable()
    {
        RenderWorld.Current.Emitters.Add(this);
        if (PlayOnAwake && !IsPlaying) Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        RenderWorld.Current.Emitters.Remove(this);
        IsPlaying = false;
        _particles.Clear();
    }

    protected override void Update()
    {
        var step = Time.DeltaTime;
        if (step <= 0 || (!IsPlaying && _particles.Count == 0)) return;
        Age(step);
        if (!IsPlaying) return;

        _cycleTime += step;
        if (_cycleTime >= Duration)
        {
            if (!Looping)
            {
                IsPlaying = false;
                return;
            }

            _cycleTime -= Math.Max(Duration, 1e-3f);
            Emit(Burst);
        }

        if (!EmissionEnabled) return;
        _owed += RateOverTime * step;
        var due = (int)_owed;
        _owed -= due;
        Emit(due);
    }

    private void Age(float step)
    {
        var pull = new Vector3(0, -9.81f * GravityModifier * step, 0);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * step;
            _particles[i] = particle;
        }
    }

    private IEnumerable<ParticleEmitter> Family(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) : [this];
}
