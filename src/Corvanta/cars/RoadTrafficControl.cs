using System.Collections;
using Corvanta.Common;
using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>One approach of a light-controlled intersection: a trigger that holds the waypoint-driven cars driving in
/// while it is stopped, and lets them go once its light turns green.</summary>
public sealed class RoadTrafficControl : Behaviour
{
    /// <summary>What the approach lets through; its intersection sets it at every phase.</summary>
    public TrafficState States;

    /// <summary>The vehicle that drove in last while the approach was stopped.</summary>
    public GameObject? CurrentVehicle;

    /// <summary>A vehicle has been held here.</summary>
    public bool VehicleDetected;

    // Every car held and not yet let go: two cars queued on one approach both go at green, not only the last one in,
    // since a held car never leaves the trigger by itself.
    private readonly List<TrafficAIRealistic> _held = [];

    /// <summary>The cars this approach holds now.</summary>
    public IReadOnlyList<TrafficAIRealistic> Held => _held;

    protected override void Start()
    {
        VehicleDetected = false;
        StartCoroutine(ReleaseChecks());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Vehicle || States != TrafficState.StopAll) return;
        if (DriverOf(other) is not { } driver) return;
        driver.trafficStop = true;
        VehicleDetected = true;
        CurrentVehicle = other.GameObject;
        if (!_held.Contains(driver)) _held.Add(driver);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != Tags.Vehicle || DriverOf(other) is not { } driver) return;
        driver.trafficStop = false;
        _held.Remove(driver);
    }

    /// <summary>Lets every held car go while the approach has green.</summary>
    public void ReleaseCheck()
    {
        if (States != TrafficState.AllowAll || !VehicleDetected) return;
        foreach (var driver in _held)
        {
            if (driver.IsAlive()) driver.trafficStop = false;
        }

        _held.Clear();
    }

    private IEnumerator ReleaseChecks()
    {
        yield return Wait.Seconds(2);
        while (true)
        {
            ReleaseCheck();
            yield return Wait.Seconds(1);
        }
    }

    // The driver sits on the car's root object. A "Vehicle" with none (a scenery car standing still) is not traffic.
    private static TrafficAIRealistic? DriverOf(Collider other) => other.Transform.Root.GameObject.GetComponent<TrafficAIRealistic>();
}
