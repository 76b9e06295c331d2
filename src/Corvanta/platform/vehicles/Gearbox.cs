namespace Corvanta.Platform.Vehicles;

/// <summary>The gear table and the gear state of one car. Gear numbers are 0-based; reverse is gear 0 with direction
/// -1. Changing gear goes through the car's gear-change step so that the game's rules see every change.</summary>
public sealed class Gearbox
{
    /// <summary>A common five-speed box; the top gear reaches the car's top speed at its maximum RPM.</summary>
    public static readonly float[] DefaultRatios = [2.66f, 1.78f, 1.30f, 1.00f, 0.74f];

    /// <summary>Share of a gear's band at which the automatic box changes up.</summary>
    public const float UpShiftShare = 0.9f;

    /// <summary>The automatic box changes down below this share of the lower gear's change-up speed, so it never
    /// hunts between two gears.</summary>
    public const float DownShiftShare = 0.7f;

    private float[] _ratios = DefaultRatios;
    private Gear[] _gears = [];
    private float _builtFor = float.NaN;
    private int _currentGear;

    /// <summary>The forward ratios from first to top gear. An empty or broken list is read as the default box.</summary>
    public float[] Ratios
    {
        get => _ratios;
        set
        {
            _ratios = value is { Length: > 0 } && value.All(r => float.IsFinite(r) && r > 0) ? [.. value] : DefaultRatios;
            _builtFor = float.NaN;
        }
    }

    /// <summary>The reverse gear's ratio.</summary>
    public float ReverseRatio { get; set; } = 2.9f;

    /// <summary>The final drive ratio every gear is multiplied by.</summary>
    public float FinalDrive { get; set; } = 3.42f;

    /// <summary>The gear table for the top speed it was last built for.</summary>
    public IReadOnlyList<Gear> Gears => _gears;

    /// <summary>The number of the top gear.</summary>
    public int LastGear => _ratios.Length - 1;

    /// <summary>The gear engaged; writes are kept within the table.</summary>
    public int CurrentGear
    {
        get => _currentGear;
        set => _currentGear = Math.Clamp(value, 0, LastGear);
    }

    /// <summary>1 forward, -1 reverse, 0 neutral.</summary>
    public int Direction { get; set; } = 1;

    /// <summary>While set, no gear drives the wheels and the direction reads 0 after the next change.</summary>
    public bool Neutral { get; set; }

    /// <summary>Set while a gear change is under way; no drive reaches the wheels meanwhile.</summary>
    public bool ChangingGear { get; set; }

    /// <summary>Seconds a change takes.</summary>
    public float GearShiftingDelay { get; set; } = 0.25f;

    /// <summary>Whether the box changes gear by itself when driving forward.</summary>
    public bool Automatic { get; set; } = true;

    /// <summary>Rebuilds the table when the top speed (km/h) has changed since the last build.</summary>
    public void BuildFor(float topSpeed)
    {
        topSpeed = Finite.NonNegative(topSpeed);
        if (topSpeed.Equals(_builtFor) && _gears.Length == _ratios.Length) return;
        _builtFor = topSpeed;
        if (_gears.Length != _ratios.Length) _gears = new Gear[_ratios.Length];
        var top = _ratios[^1];
        for (var i = 0; i < _gears.Length; i++)
        {
            var maxSpeed = topSpeed * top / _ratios[i];
            _gears[i] = new Gear(_ratios[i], maxSpeed, maxSpeed * UpShiftShare);
        }

        _currentGear = Math.Clamp(_currentGear, 0, LastGear);
    }

    /// <summary>The gear the automatic box wants at that speed (km/h), or null to stay.</summary>
    public int? WantedGear(float speed)
    {
        if (!Automatic || ChangingGear || Direction != 1 || _gears.Length == 0) return null;
        if (_currentGear < LastGear && speed >= _gears[_currentGear].TargetSpeedForNextGear) return _currentGear + 1;
        if (_currentGear > 0 && speed < _gears[_currentGear - 1].TargetSpeedForNextGear * DownShiftShare) return _currentGear - 1;
        return null;
    }

    /// <summary>Engages a gear as the gear-change step does: -1 is reverse, anything else a forward gear.</summary>
    public void Apply(int gear)
    {
        if (gear == -1)
        {
            _currentGear = 0;
            Direction = Neutral ? 0 : -1;
        }
        else
        {
            CurrentGear = gear;
            Direction = Neutral ? 0 : 1;
        }
    }

    /// <summary>The overall ratio from crank to wheel in the current gear and direction; 0 in neutral.</summary>
    public float OverallRatio => Direction switch
    {
        1 => _ratios[_currentGear] * Finite.NonNegative(FinalDrive),
        -1 => Finite.NonNegative(ReverseRatio) * Finite.NonNegative(FinalDrive),
        _ => 0,
    };
}
