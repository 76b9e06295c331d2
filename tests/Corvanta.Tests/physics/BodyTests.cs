/*
 * Checks how rigid bodies move: drag, force modes, constraints, kinematic pushing, moving
 * platforms, teleporting and repeatable runs. The tests build boxes with Box, Floor and Body,
 * advance the world by whole steps with StepPhysics and compare the result with values worked out
 * by hand. A step lasts 0.02 seconds, and most of the expected numbers rest on that. Forces and
 * MovePosition targets take effect in the step that follows the call, so the loops give them again
 * before each step.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void DragDampsAsVelocityOverOnePlusDragTimesTheStep()
    {
        var body = Body(Box("Car", Vector3.Zero), gravity: false);
        body.Drag = 4;
        body.Velocity = new Vector3(10, 0, 0);

        StepPhysics(3);

        // Each step divides the speed by 1 + 4 * 0.02 = 1.08, so after three steps 10 has become
        // about 7.94.
        Assert.Equal(10 / MathF.Pow(1 + 4 * Time.FixedDeltaTime, 3), body.Velocity.X, 4);
    }

    /// <summary>
    /// A push of 10 on mass 2 for one step of 0.02: Force uses both mass and time, 10 / 2 * 0.02 =
    /// 0.1. Acceleration leaves out the mass (0.2), Impulse leaves out the time (5) and
    /// VelocityChange leaves out both (10).
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeTheVelocityByTheirOwnRule(ForceMode mode, float expected)
    {
        var body = Body(Box("Crate", Vector3.Zero), gravity: false, mass: 2);
        body.AddForce(new Vector3(10, 0, 0), mode);

        StepPhysics();

        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void AConstantForcePushesInEveryStepWhileEnabled()
    {
        var coin = Box("Coin", Vector3.Zero);
        var body = Body(coin, gravity: false, mass: 2);
        var force = coin.AddComponent(new ConstantForce { Force = new Vector3(20, 0, 0) });

        StepPhysics(10);
        // Each step adds 20 / 2 * 0.02 = 0.2, so ten steps reach 2. Once the component is off, the
        // speed stays there, as nothing slows the body.
        Assert.Equal(10 * 0.02f * 20 / 2, body.Velocity.X, 4);

        force.Enabled = false;
        StepPhysics(10);
        Assert.Equal(2, body.Velocity.X, 4);
    }

    [Fact]
    public void AnOffCentrePushTurnsTheBodyAndTorqueSpinsIt()
    {
        var pushed = Body(Box("Pushed", Vector3.Zero), gravity: false);
        pushed.AddForceAtPosition(new Vector3(0, 0, 100), new Vector3(0.5f, 0, 0));
        var spun = Body(Box("Spun", new Vector3(10, 0, 0)), gravity: false);
        spun.AddRelativeTorque(new Vector3(0, 5, 0));

        StepPhysics();

        // The push along +Z lands half a unit to the +X side, which gives a torque of (0, -50, 0)
        // and so a negative turn about Y.
        Assert.True(pushed.Velocity.Z > 0 && pushed.AngularVelocity.Y < 0, $"{pushed.Velocity} {pushed.AngularVelocity}");
        Assert.True(spun.AngularVelocity.Y > 0 && spun.Velocity == Vector3.Zero);

        // Moving the centre of mass to where the push lands makes the same push a straight one.
        var balanced = Body(Box("Balanced", new Vector3(20, 0, 0)), gravity: false);
        balanced.CenterOfMass = new Vector3(0.5f, 0, 0);
        // The centre of mass is given in the body's own space, so the body's position of 20 is
        // added to it.
        Assert.Equal(new Vector3(20.5f, 0, 0), balanced.WorldCenterOfMass);
        balanced.AddForceAtPosition(new Vector3(0, 0, 100), new Vector3(20.5f, 0, 0));
        StepPhysics();
        Assert.Equal(Vector3.Zero, balanced.AngularVelocity);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void ConstraintsHoldTheFrozenAxes(RigidbodyConstraints constraints)
    {
        Floor();
        var crate = Box("Crate", new Vector3(0, 2, 0));
        var body = Body(crate);
        body.Constraints = constraints;

        for (var i = 0; i < 60; i++)
        {
            // The push lands off the centre, so without the constraints the crate would both slide
            // and turn.
            body.AddForceAtPosition(new Vector3(30, 0, 20), crate.Transform.Position + new Vector3(0, 0.5f, 0.5f));
            StepPhysics();
        }

        var position = crate.Transform.Position;
        Assert.True(Rotations.Angle(crate.Transform.Rotation, Quaternion.Identity) < 0.01f, "it turned");
        // FreezeAll contains the X flag as well, so it takes this branch. Only the case that
        // freezes rotation alone must show that the crate really was pushed.
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionX)) Assert.Equal((0f, 0f), (position.X, position.Z));
        else Assert.True(position.X > 1, "it was not pushed");
        // A crate that is free in Y falls from 2 to rest on the floor with its centre at 0.5. With
        // everything frozen it hangs at 2.
        Assert.Equal(constraints == RigidbodyConstraints.FreezeAll ? 2 : 0.5f, position.Y, 1);
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesAndGravityAndPushesWhatItMovesInto()
    {
        Floor();
        var pusher = Box("Pusher", new Vector3(0, 0.5f, 0));
        var body = Body(pusher, kinematic: true);
        var crate = Box("Crate", new Vector3(1.5f, 0.5f, 0));
        var crateBody = Body(crate, mass: 5);
        body.AddForce(new Vector3(0, 1000, 0));
        StepPhysics(5);
        // Five steps under a force of 1000 and gravity leave the pusher exactly where it was.
        Assert.Equal(new Vector3(0, 0.5f, 0), pusher.Transform.Position);

        for (var i = 1; i <= 50; i++)
        {
            body.MovePosition(new Vector3(i * 0.05f, 0.5f, 0));
            StepPhysics();
        }

        Assert.Equal(2.5f, pusher.Transform.Position.X, 3);
        // A kinematic body gets its velocity from how far it is moved: 0.05 per step of 0.02 is
        // 2.5. That velocity is what the crate ahead is pushed with.
        Assert.Equal(2.5f, body.Velocity.X, 2);
        // The centres of two touching boxes are 1 apart; the 0.95 allows for a slight overlap at
        // the contact.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.95f, "the crate was not pushed ahead");
        Assert.True(crateBody.Velocity.X > 1);
    }

    [Fact]
    public void ADynamicBodyRidesAMovingPlatformByFriction()
    {
        var platform = Box("Platform", new Vector3(0, -0.25f, 0), new Vector3(8, 0.5f, 8));
        var lift = Body(platform, kinematic: true);
        var crate = Box("Crate", new Vector3(0, 0.5f, 0));
        Body(crate, mass: 10);
        // Lets the crate settle, so that friction already holds when the platform sets off.
        StepPhysics(20);

        for (var i = 1; i <= 100; i++)
        {
            lift.MovePosition(new Vector3(i * 0.03f, -0.25f + i * 0.01f, 0));
            StepPhysics();
        }

        // The platform travels 3 sideways and 1 up in 100 steps, so the crate goes from 0.5 to 1.5
        // in height. The wider margin in X leaves room for a little slip.
        Assert.Equal(3, crate.Transform.Position.X, 0.15f);
        Assert.Equal(1.5f, crate.Transform.Position.Y, 0.05f);
    }

    /// <summary>Holds itself on the ground as a car's wheels do, and takes on the ground's motion.</summary>
    private sealed class GroundFollower : Behaviour
    {
        public float RideHeight = 0.5f;

        protected override void FixedUpdate()
        {
            var body = Require<Rigidbody>();
            // The query must ignore the car's own body, or it could take the car for the ground
            // below it. Without any ground the car stays where it is.
            if (!Physics.Ground(Transform.Position, out var ground, ignore: body)) return;
            // The ground's velocity carries the car sideways, while its height is set afresh from
            // the ground in each step and so cannot drift.
            var next = Transform.Position + ground.Velocity * Time.DeltaTime;
            body.MovePosition(new Vector3(next.X, ground.Height + RideHeight, next.Z));
        }
    }

    [Theory]
    [InlineData("a kinematic platform")]
    [InlineData("scenery moved by code")]
    public void ACarRidesAMovingPlatformThroughTheGroundQuery(string platformKind)
    {
        Floor(-5);
        var platform = Box("Platform", new Vector3(0, -0.25f, 0), new Vector3(6, 0.5f, 6));
        // Without a body the platform is moved through its transform alone, so the query has to
        // report the motion of plain scenery too.
        var lift = platformKind == "a kinematic platform" ? Body(platform, kinematic: true) : null;
        var car = Box("Car", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4));
        Body(car, kinematic: true);
        car.AddComponent<GroundFollower>();
        StepPhysics(5);

        for (var i = 1; i <= 100; i++)
        {
            var pose = new Vector3(i * 0.04f, -0.25f + i * 0.02f, 0);
            if (lift is not null) lift.MovePosition(pose);
            else platform.Transform.Position = pose;
            StepPhysics();
        }

        Assert.Equal(platform.Transform.Position.X, car.Transform.Position.X, 0.1f);
        // The car's centre rides 0.75 above the platform's: 0.25 for half the platform's thickness
        // and 0.5 for the ride height.
        Assert.Equal(platform.Transform.Position.Y + 0.75f, car.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void ABodyUnderAMovingParentIsCarriedAndTeleportStopsIt()
    {
        var platform = new GameObject("Platform");
        var car = Box("Car", new Vector3(0, 1, 0), parent: platform.Transform);
        var body = Body(car, gravity: false);
        // The strong drag would show if the parent's motion were treated as the body's own
        // velocity, since the car would then fall behind. It has to arrive at exactly 2.
        body.Drag = 10;
        StepPhysics();

        for (var i = 1; i <= 20; i++)
        {
            platform.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            StepPhysics();
        }

        Assert.Equal(new Vector3(2, 1, 0), car.Transform.Position);
        body.Velocity = new Vector3(3, 0, 0);
        body.Teleport(new Vector3(-5, 1, 0), Rotations.Yaw(90));
        StepPhysics();
        // Drag alone would leave about 2.5 of the speed of 3 after one step, so an exact zero
        // comes from the teleport.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(-5, 1, 0), car.Transform.Position);
    }

    [Fact]
    public void ReleasingAHeldBodyStartsItAtRestAndNonsenseValuesStayFinite()
    {
        var crate = Box("Crate", new Vector3(0, 5, 0));
        var body = Body(crate, kinematic: true);
        body.MovePosition(new Vector3(0, 6, 0));
        StepPhysics();
        // One unit in a single step of 0.02 is a speed of 50.
        Assert.Equal(50, body.Velocity.Y, 1);

        body.IsKinematic = false;
        // Releasing the body drops the speed it had from being moved; with 50 still on it, the
        // crate would shoot upwards.
        Assert.Equal(Vector3.Zero, body.Velocity);
        body.Mass = -3;
        body.AddForce(new Vector3(float.NaN, 0, 0));
        body.Velocity = new Vector3(float.PositiveInfinity, 0, 0);
        StepPhysics(10);
        var position = crate.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y), $"{position}");
        // The crate was let go at height 6, so a lower position shows that it still falls after
        // the senseless values.
        Assert.True(position.Y < 6);
    }

    [Fact]
    public void TwoIdenticalRunsGiveIdenticalPoses()
    {
        // The poses are compared exactly and without a margin, so any dependence on leftover state
        // or on a changing order shows up.
        Assert.Equal(Pile(), Pile());

        List<(Vector3, Quaternion)> Pile()
        {
            // Starts from a fresh world, or the second pile would land among the crates of the
            // first.
            Relaunch();
            Floor();
            var crates = Enumerable.Range(0, 8).Select(i =>
            {
                // Offsets, tilts and masses differ from crate to crate so that they tumble onto
                // one another, which makes many contacts whose order could matter.
                var crate = Box($"Crate{i}", new Vector3(i % 3 * 0.7f, 1 + i * 1.1f, i % 2 * 0.4f));
                crate.Transform.Rotation = Rotations.Euler(i * 7, i * 13, 0);
                Body(crate, mass: 1 + i);
                return crate;
            }).ToList();
            StepPhysics(120);
            return [.. crates.Select(c => (c.Transform.Position, c.Transform.Rotation))];
        }
    }
}
