/*
 * Checks how the physics answers solid contacts: resting, tipping, stopping at walls, bouncing,
 * friction, elastic hits, slopes, pushing and stacking. A test builds a small scene, runs a fixed
 * number of steps and compares final positions and speeds with bounds worked out from the shapes'
 * sizes. Objects given no body act as fixed scenery. Where a test sets a speed on a body lying on
 * the floor, it first runs a few steps so that the floor contact exists.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

public sealed class ResolutionTests : PhysicsTest
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule lying", 0.5f)]
    [InlineData("box turned 30 degrees", 0.5f)]
    public void DroppedShapesComeToRestOnTheFloor(string shape, float restHeight)
    {
        Floor();
        var item = new GameObject(shape);
        item.Transform.Position = new Vector3(0, 3, 0);
        if (shape.StartsWith("box")) item.AddComponent<BoxCollider>();
        if (shape == "sphere") item.AddComponent<SphereCollider>();
        // Lying along x, the capsule has only its radius of 0.5 below its centre, hence the same
        // rest height as the others.
        if (shape == "capsule lying") item.AddComponent(new CapsuleCollider { Direction = 0, Height = 2, Radius = 0.5f });
        // A yaw turns the footprint but leaves half the height below the centre, so 0.5 still
        // holds.
        if (shape.EndsWith("degrees")) item.Transform.Rotation = Rotations.Yaw(30);
        var body = Body(item, mass: 20);

        StepPhysics(150);

        // The band is lopsided: the shape may sink 0.03 into the floor but hover only 0.01 above
        // it.
        Assert.InRange(item.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.01f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.InRange(item.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void ABoxTippedOnItsEdgeFallsFlat()
    {
        Floor();
        var crate = Box("Crate", new Vector3(0, 1.5f, 0));
        crate.Transform.Rotation = Rotations.Euler(0, 0, 40);
        Body(crate, mass: 10);

        StepPhysics(250);

        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        var up = crate.Transform.Up;
        // The box may land on any face, so up may end along any world axis. The largest component
        // is 1 when a face lies flat and about 0.77 at the starting 40 degrees; 0.999 allows a
        // lean of under 3 degrees.
        var aligned = MathF.Max(MathF.Abs(up.Y), MathF.Max(MathF.Abs(up.X), MathF.Abs(up.Z)));
        Assert.True(aligned > 0.999f, $"resting on an edge: up {up}");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(60)]
    public void AMovingBodyIsStoppedByAWall(float speed)
    {
        Box("Wall", new Vector3(0, 0, 10), new Vector3(10, 4, 0.3f));
        var car = Box("Car", Vector3.Zero, new Vector3(2, 1, 4));
        var body = Body(car, gravity: false, mass: 1500);
        body.Velocity = new Vector3(0, 0, speed);

        StepPhysics(60);

        // The wall's near face is at 10 - 0.15 = 9.85 and the car reaches 2 ahead of its centre,
        // so contact is at 7.85. A car that tunnelled through would end beyond 7.86, and one that
        // bounced far back would end below 7.5.
        Assert.InRange(car.Transform.Position.Z, 7.5f, 7.86f);
        Assert.True(MathF.Abs(body.Velocity.Z) < 0.1f, $"velocity {body.Velocity}");
    }

    [Theory]
    [InlineData(0, 0, 0.05f)]
    [InlineData(0.5f, 0.4f, 0.65f)]
    [InlineData(0.9f, 1.4f, 1.85f)]
    public void BouncinessReturnsPartOfTheFall(float bounciness, float lowest, float highest)
    {
        Floor();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 2.5f, 0);
        ball.AddComponent(new SphereCollider { Radius = 0.5f, Bounciness = bounciness });
        Body(ball);

        // Fall 2 m, then watch the highest point of the first bounce: about bounciness squared times 2 m.
        RunUntilBelow(ball, 0.6f);
        var peak = 0f;
        for (var i = 0; i < 100; i++)
        {
            // Stepping before reading keeps the gap of up to 0.1 m left by RunUntilBelow from
            // counting as the peak, which the 0.05 limit for no bounce could not absorb.
            StepPhysics();
            peak = MathF.Max(peak, ball.Transform.Position.Y - 0.5f);
        }

        Assert.InRange(peak, lowest, highest);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0f, false)]
    public void FrictionStopsASlidingBox(float friction, bool stops)
    {
        // Friction is set on both surfaces, so the zero case has no grip from either side.
        Floor().GetComponent<Collider>()!.Friction = friction;
        var crate = Box("Crate", new Vector3(0, 0.5f, 0));
        crate.GetComponent<Collider>()!.Friction = friction;
        var body = Body(crate, mass: 5);
        StepPhysics(5);
        body.Velocity = new Vector3(4, 0, 0);

        StepPhysics(100);

        Assert.Equal(stops, body.Velocity.X < 0.05f);
        // With earth gravity the slide is about 4² / (2 * 0.6 * 9.8) = 1.36 m, well inside the
        // band.
        if (stops) Assert.InRange(crate.Transform.Position.X, 0.8f, 2f);
        Assert.True(Rotations.Angle(crate.Transform.Rotation, Quaternion.Identity) < 2, "the box rolled over");
    }

    [Fact]
    public void EqualBodiesTradeTheirSpeedInAnElasticHit()
    {
        var moving = new GameObject("Moving");
        moving.AddComponent(new SphereCollider { Bounciness = 1 });
        var resting = new GameObject("Resting");
        resting.Transform.Position = new Vector3(3, 0, 0);
        resting.AddComponent(new SphereCollider { Bounciness = 1 });
        var a = Body(moving, gravity: false, mass: 2);
        var b = Body(resting, gravity: false, mass: 2);
        a.Velocity = new Vector3(5, 0, 0);

        StepPhysics(40);

        // With equal masses and full bounciness the speeds swap: 5 and 0 become 0 and 5.
        Assert.InRange(a.Velocity.X, -0.3f, 0.3f);
        Assert.InRange(b.Velocity.X, 4.7f, 5.3f);
        // Momentum is checked apart from the swap: 2 * 5 = 10 before the hit, and the same after
        // it to one decimal.
        Assert.Equal(10, (a.Velocity.X + b.Velocity.X) * 2, 1);
    }

    [Fact]
    public void ACarRestsOnARampWithoutSliding()
    {
        var ramp = Box("Ramp", new Vector3(0, 0, 0), new Vector3(6, 0.5f, 12));
        ramp.Transform.Rotation = Rotations.Euler(-15, 0, 0);
        var car = Box("Car", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 4));
        car.Transform.Rotation = Rotations.Euler(-15, 0, 0);
        var body = Body(car, mass: 1500);

        // The car starts above the ramp, so the first 50 steps let it land; only movement after
        // that counts as sliding.
        StepPhysics(50);
        var settled = car.Transform.Position;
        StepPhysics(100);

        Assert.True(Vector3.Distance(settled, car.Transform.Position) < 0.05f, $"slid from {settled} to {car.Transform.Position}");
        Assert.True(body.Velocity.Length() < 0.05f);
        // The car's own body is ignored so that the probe from its centre finds the ramp.
        Assert.True(Physics.Ground(car.Transform.Position, out var ground, ignore: body));
        Assert.Equal(15, ground.SlopeAngle, 0.5f);
    }

    [Fact]
    public void ACarBumpingAParkedCarPushesItWithoutEitherFlippingOrSinking()
    {
        Floor();
        var driven = Box("Driven", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4));
        // The gap is 2.6 - 2 = 0.6 m, and the 0.5 m sideways offset makes the hit off-centre.
        var parked = Box("Parked", new Vector3(0.5f, 0.5f, 4.6f), new Vector3(2, 1, 4));
        var a = Body(driven, mass: 1500);
        var b = Body(parked, mass: 1500);
        StepPhysics(10);
        a.Velocity = new Vector3(0, 0, 5);

        StepPhysics(150);

        Assert.True(parked.Transform.Position.Z > 4.8f, $"the parked car was not pushed: {parked.Transform.Position}");
        // Two half lengths make 4 m between centres when the cars touch; 0.05 m of overlap is
        // tolerated.
        Assert.True(parked.Transform.Position.Z - driven.Transform.Position.Z > 3.95f, "the cars overlap");
        foreach (var car in new[] { driven, parked })
        {
            Assert.True(car.Transform.Up.Y > 0.99f, $"{car.Name} tipped: up {car.Transform.Up}");
            Assert.InRange(car.Transform.Position.Y, 0.47f, 0.51f);
        }

        Assert.True(a.Velocity.Length() < 0.1f && b.Velocity.Length() < 0.1f, "friction did not stop them");
    }

    [Fact]
    public void AStackOfCratesStandsStill()
    {
        Floor();
        // Crates start 1 mm apart, so the stack has to close its gaps and then hold.
        var crates = Enumerable.Range(0, 4).Select(i => Body(Box($"Crate{i}", new Vector3(0, 0.5f + i * 1.001f, 0)), mass: 10)).ToList();

        StepPhysics(500);

        for (var i = 0; i < crates.Count; i++)
        {
            var position = crates[i].Transform.Position;
            Assert.True(MathF.Abs(position.X) < 0.02f && MathF.Abs(position.Z) < 0.02f, $"crate {i} drifted to {position}");
            Assert.InRange(position.Y, 0.5f + i - 0.04f, 0.5f + i + 0.01f);
        }
    }

    /// <summary>
    /// Returns after the first step that leaves the item at or below the height, or silently after
    /// 200 steps if it never gets there.
    /// </summary>
    private void RunUntilBelow(GameObject item, float height)
    {
        for (var i = 0; i < 200 && item.Transform.Position.Y > height; i++) StepPhysics();
    }
}
