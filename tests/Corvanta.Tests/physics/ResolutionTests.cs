using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Physics;

public sealed class ResolutionTests : PhysicsTest
{
    [Fact]
    public void DroppedBoxComesToRestOnTheFloor()
    {
        Floor();
        var crate = Box("Crate", new Vector3(0, 3, 0));
        var body = Body(crate, mass: 20);

        StepPhysics(150);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.True(Rotations.Angle(crate.Transform.Rotation, Quaternion.Identity) < 1, "it tipped over");
    }
}
