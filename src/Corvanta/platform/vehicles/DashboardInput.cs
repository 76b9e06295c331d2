namespace Corvanta.Platform.Vehicles;

/// <summary>The dashboard's tachometer needle, in degrees. Before a race it rises while the rev button is held (and revs
/// the engine) and sinks back when it is let go; once the race has started it shows the engine's RPM.</summary>
public sealed class DashboardInput : Behaviour
{
    /// <summary>The race has started; cleared when a dashboard starts.</summary>
    public static bool RPMNeedleBool;

    /// <summary>The car whose engine the needle shows; the player's car when none is set.</summary>
    public CarController? Car { get; set; }

    /// <summary>The needle, turned about its z axis by minus the needle value.</summary>
    public Transform? Needle { get; set; }

    /// <summary>The needle's turn, degrees: the RPM / 35 once the race has started, else 0.</summary>
    public float NeedleValue { get; private set; }

    protected override void Start()
    {
        RPMNeedleBool = false;
        NeedleValue = 0;
    }

    protected override void Update()
    {
        var car = Car.IsAlive() ? Car : CarController.PlayerCar.OrNull();
        var dt = Time.DeltaTime;
        if (RPMNeedleBool)
        {
            if (car is not null) NeedleValue = car.EngineRpm / 35;
        }
        else if (VehicleHooks.Dashboard.RevButtonHeld())
        {
            // A needle pinned past the top stays there, undrawn, until the button is let go.
            if (NeedleValue > 230) return;
            NeedleValue += 140 * dt;
            if (car is not null) car.EngineRpm = car.EngineRpm * 2 + 150 * dt;
        }
        else
        {
            if (NeedleValue < -20) return;
            NeedleValue -= (NeedleValue >= 140 ? 120 : 50) * dt;
        }

        Draw();
    }

    private void Draw()
    {
        if (!Needle.IsAlive()) return;
        var angles = Needle.LocalEulerAngles;
        Needle.LocalEulerAngles = new Vector3(angles.X, angles.Y, -NeedleValue);
    }

    [RunReset]
    private static void Reset() => RPMNeedleBool = false;
}
