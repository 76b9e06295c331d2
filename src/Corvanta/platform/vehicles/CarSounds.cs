using Corvanta.Platform.Audio;

namespace Corvanta.Platform.Vehicles;

/// <summary>The car's own sounds: an engine loop whose pitch follows the RPM and whose volume stays under the car's
/// engine-sound maximum, the shift sound at each gear change, and a hiss while nitrous runs.</summary>
public sealed class CarSounds : Behaviour
{
    private CarController? _car;
    private AudioSource? _engine;
    private AudioSource? _effects;
    private AudioSource? _nitrous;

    /// <summary>The engine loop.</summary>
    public AudioClip? EngineClip { get; set; }

    /// <summary>The sound of a gear change.</summary>
    public AudioClip? ShiftClip { get; set; }

    /// <summary>The hiss while nitrous runs.</summary>
    public AudioClip? NitrousClip { get; set; }

    /// <summary>The engine loop's pitch at idle and at the maximum RPM.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    /// <summary>The engine loop's pitch at the maximum RPM.</summary>
    public float MaxPitch { get; set; } = 2;

    /// <summary>The engine loop plays, or null before the car starts.</summary>
    public AudioSource? EngineSource => _engine;

    /// <summary>The car's standard clips from the content folder.</summary>
    public static CarSounds Standard() => new()
    {
        EngineClip = AudioClip.Load("sounds/engine_loop.wav"),
        ShiftClip = AudioClip.Load("sounds/gear_shift.wav"),
        NitrousClip = AudioClip.Load("sounds/nitrous.wav"),
    };

    protected override void Start()
    {
        _car = GetComponent<CarController>();
        if (_car is null) return;
        _engine = Source("EngineSound", EngineClip, loop: true);
        _effects = Source("ShiftSound", null, loop: false);
        _nitrous = Source("NitrousSound", NitrousClip, loop: true);
        _car.GearShiftSound += PlayShift;
    }

    protected override void OnDestroy()
    {
        if (_car.IsAlive()) _car.GearShiftSound -= PlayShift;
    }

    protected override void Update()
    {
        if (!_car.IsAlive() || _engine is null || _nitrous is null) return;
        var running = _car.EngineRunning;
        var share = _car.Engine.BandShare(_car.EngineRpm);
        _engine.Pitch = IdlePitch + (MaxPitch - IdlePitch) * share;
        _engine.Volume = running ? Finite.Clamp(_car.EngineSoundMaxVolume, 0, 1, 1) * (0.45f + 0.55f * _car.ThrottleInput) : 0;
        Keep(_engine, running);
        Keep(_nitrous, _car.NitrousRunning);
    }

    // Asks the mixer once whether the loop plays: it is a look-up there, run for every car every frame.
    private static void Keep(AudioSource loop, bool wanted)
    {
        var playing = loop.IsPlaying;
        if (wanted && !playing && loop.Clip is not null) loop.Play();
        else if (!wanted && playing) loop.Stop();
    }

    private void PlayShift(CarController car) => _effects?.PlayOneShot(ShiftClip, 0.8f);

    private AudioSource Source(string name, AudioClip? clip, bool loop)
    {
        var holder = GameObject.AddChild(name);
        return holder.AddComponent(new AudioSource
        {
            Clip = clip, Loop = loop, PlayOnAwake = false, SpatialBlend = 1, MinDistance = 5,
        });
    }
}
