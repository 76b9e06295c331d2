using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Cars;

/// <summary>A parking level played by driving: the car gets its controls from the start camera and is steered into
/// its spots through the on-screen buttons.</summary>
public abstract class ParkingTest : LevelTest
{
    protected GameObject Car => Manager.Player[Manager.p];

    protected Rigidbody Body => Car.Require<Rigidbody>();

    protected void WaitForControls() => RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);

    /// <summary>The spots of the point group that is shown now, nearest first.</summary>
    protected GameObject NextMarker() =>
        GameObject.FindComponents<BoxCollider>()
            .Select(collider => collider.GameObject)
            .Where(item => MarkerNames.IsMarker(item.Name) && item.Require<BoxCollider>().Enabled)
            .OrderBy(item => Vector3.Distance(item.Transform.Position, Car.Transform.Position))
            .First();

    /// <summary>Drives into the marker until the point completes; returns the seconds it took.</summary>
    protected float ParkIn(GameObject marker, bool reverse = false, float maxSeconds = 40)
    {
        var driver = new TestDriver(Car);
        var centre = marker.Transform.Position;
        var along = marker.Transform.Forward;
        var seconds = 0f;
        while (!Player.parkedBool && !Player.IsDecided)
        {
            driver.Towards(centre, along, reverse);
            Step();
            seconds += FrameSeconds;
            if (seconds > maxSeconds) Assert.Fail($"The car did not park in {marker.Name} at {centre}; it is at {Car.Transform.Position}.");
        }

        driver.LetGo();
        return seconds;
    }

    /// <summary>Drives straight up the lot (+Z) to a metre short of the point: through a gate that lifts before it.</summary>
    protected void DriveThrough(Vector3 point)
    {
        var driver = new TestDriver(Car);
        for (var seconds = 0f; Car.Transform.Position.Z < point.Z - 1; seconds += FrameSeconds)
        {
            Assert.True(seconds < 30, $"the car did not get to {point}; it is at {Car.Transform.Position}");
            driver.Towards(point, Vector3.UnitZ, reverse: false);
            Step();
        }

        driver.LetGo();
    }

    protected void ShiftTo(int gear) => Car.Require<CarController>().ChangeGear(gear);

    protected static Color? ColourOf(GameObject marker) => MarkerLook.ColorOf(marker);
}
