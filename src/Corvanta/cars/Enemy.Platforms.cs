using System.Collections;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

// The computer car rides the moving platforms by the player's car's rules. Its waypoint driver would set the drag
// back at its next physics step and drive on, off a platform that is still moving, so the driver rests for the ride
// with its wheels let go and takes over again at the release.
public sealed partial class Enemy
{
    private TrafficAIRealistic? _restingDriver;

    protected override void OtherEntry(Collider other) => PlatformEntry(other);

    private void PlatformEntry(Collider other)
    {
        if (PlatformRide.Board(Transform, Body, other.GameObject) is not { } ride) return;
        hitInfo = ride.Trigger;
        RestDriver();
        StartCoroutine(PlatformRide.Release(Transform, Body, ride.Trigger, ride.ParentBefore, ride.Release, WakeDriver));
    }

    /// <summary>Waits, then lets the car go from the platform it rides: the object last used is hidden, the car
    /// detached, its drag light again and its driver back at the wheel.</summary>
    public IEnumerator VehicleControllerActivate(float waitTime) =>
        PlatformRide.Release(Transform, Body, hitInfo, Transform.Parent, waitTime, WakeDriver);

    private void RestDriver()
    {
        if (GetComponent<TrafficAIRealistic>() is not { Enabled: true } driver) return;
        driver.Enabled = false;
        foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[driver.WheelRL, driver.WheelRR])
        {
            if (wheel is null) continue;
            wheel.MotorTorque = 0;
            wheel.BrakeTorque = driver.brakeValue;
        }

        _restingDriver = driver;
    }

    // A level decided during the ride keeps its driver stopped: the driver would only stop itself again.
    private void WakeDriver()
    {
        if (_restingDriver is not { } driver) return;
        _restingDriver = null;
        if (driver.IsAlive() && !Player.LevelClear && !Player.gameOver) driver.Enabled = true;
    }
}
