using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Vehicles;

public class MovingGroundTests : DrivingTest
{
    /// <summary>Slides along z at 2 m/s, as an animated platform does.</summary>
    private sealed class Slide : Behaviour
    {
        protected override void Update() => Transform.Position += new Vector3(0, 0, 2) * Time.DeltaTime;
    }

    [Theory]
    [InlineData(false)] // carried by its tyres
    [InlineData(true)] // carried by its parent, as the level platforms do it: no double motion
    public void ACarStandingOnAMovingPlatformRidesWithIt(bool parented)
    {
        GameObject platform = null!;
        LoadYard(extra: () =>
        {
            platform = new GameObject("Platform");
            platform.Transform.Position = new Vector3(0, 0.25f, 0);
            platform.AddComponent(new BoxCollider { Size = new Vector3(6, 0.5f, 8) });
            platform.AddComponent(new Rigidbody { IsKinematic = true });
            platform.AddComponent<Slide>();
        }, setUp: car => car.Transform.Position = new Vector3(0, 0.5f, 0));
        RunSeconds(0.5f);
        if (parented) Car.Transform.SetParent(platform.Transform);
        var (car, ground) = (Car.Transform.Position, platform.Transform.Position);

        RunSeconds(2);

        Assert.True(Car.IsGrounded);
        Assert.Equal((platform.Transform.Position - ground).Z, (Car.Transform.Position - car).Z, 0.05f);
    }
}
