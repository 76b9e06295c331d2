/*
 * These tests run small scenes through the physics step and check which collision messages go to
 * which object, in what order and with what data. A test builds boxes, adds bodies where motion or
 * a reported hit is wanted, attaches recorders and then steps the world. The recorders write into
 * the shared Messages list, so assertions compare plain strings. Several tests clear that list
 * between phases so that an earlier Enter cannot satisfy a later check.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

public sealed class CollisionRuleTests : PhysicsTest
{
    [Fact]
    public void ABoxLandingOnTheFloorEntersStaysWhileRestingAndExitsWhenLifted()
    {
        var floor = Floor();
        // The crate's underside starts at y = 1 (1.5 minus half its height), so it falls one metre
        // before the first touch.
        var crate = Box("Crate", new Vector3(0, 1.5f, 0));
        var body = Body(crate);
        var crateEar = Listen(crate);
        Listen(floor);

        StepPhysics(60);
        Assert.Equal(["Floor: CollisionEnter Crate", "Crate: CollisionEnter Floor"], Messages.Take(2));
        // Exactly two Enters, one per side, means that settling over 60 steps does not break the
        // touch and start it again.
        Assert.Equal(2, Messages.Count(m => m.Contains("Enter")));

        // Stays go on at rest, every step: nothing sleeps.
        Messages.Clear();
        StepPhysics(10);
        Assert.Equal(10, Messages.Count(m => m == "Crate: CollisionStay Floor"));
        Assert.Equal(10, Messages.Count(m => m == "Floor: CollisionStay Crate"));

        Messages.Clear();
        body.Teleport(new Vector3(0, 10, 0), Quaternion.Identity);
        StepPhysics();
        Assert.Equal(["Floor: CollisionExit Crate", "Crate: CollisionExit Floor"], Messages);
        // The Exit also hands over a Collision, and this one must carry no contacts because the
        // boxes are now apart.
        Assert.Equal(0, crateEar.LastCollision!.ContactCount);
    }

    [Fact]
    public void AHitReportsTheOtherBodysObjectTheHitSpeedAndTheNormal()
    {
        var barrier = Box("Barrier", new Vector3(0, 0, 5), new Vector3(6, 2, 0.5f));
        var car = new GameObject("Car");
        var body = Body(car, gravity: false, mass: 1500);
        var shell = Box("Shell", Vector3.Zero, new Vector3(2, 1, 4), parent: car.Transform);
        Box("Cabin", new Vector3(0, 0.8f, 1.6f), new Vector3(1.6f, 0.6f, 0.6f), parent: car.Transform);
        var carEar = Listen(car);
        var shellEar = Listen(shell);
        Listen(barrier);
        // The shell's front is at z = 2 and the barrier's near face at z = 4.75, so the car covers
        // 2.75 m before the hit. Gravity is off, which keeps the path straight.
        body.Velocity = new Vector3(0, 0, 6);

        StepPhysics(25);

        // Both boxes of the car touch the barrier, yet it is one hit: bodies pair, not colliders.
        Assert.Equal(1, Messages.Count(m => m == "Car: CollisionEnter Barrier"));
        Assert.Equal(1, Messages.Count(m => m == "Shell: CollisionEnter Barrier"));
        // The barrier is told of Car, the object holding the body, and not of Shell, whose
        // collider made the touch.
        Assert.Equal(1, Messages.Count(m => m == "Barrier: CollisionEnter Car"));
        // The sign is part of the rule: the receiver drives towards +z and sees about +6, while
        // the normal it gets points back at it, along -z.
        Assert.InRange(carEar.EnterRelativeVelocity.Z, 5.5f, 6.5f);
        Assert.True(Vector3.Dot(carEar.EnterNormal, -Vector3.UnitZ) > 0.99f, $"normal {carEar.EnterNormal}");
        Assert.Same(shellEar.LastCollision, carEar.LastCollision);
        Assert.True(car.Transform.Position.Z < 5 - 0.25f - 2 + 0.02f, "the car went into the barrier");
        Assert.True(body.Velocity.Z < 0.1f);
    }

    [Theory]
    [InlineData("dynamic", "static", true)]
    [InlineData("dynamic", "kinematic", true)]
    [InlineData("dynamic", "dynamic", true)]
    [InlineData("kinematic", "static", false)]
    [InlineData("kinematic", "kinematic", false)]
    public void CollisionsNeedADynamicBody(string first, string second, bool reported)
    {
        Make("First", first, new Vector3(0, 0, 0));
        // Unit boxes 0.95 apart overlap by 0.05 from the start, so a contact exists without any
        // motion.
        Make("Second", second, new Vector3(0, 0, 0.95f));

        StepPhysics(2);

        Assert.Equal(reported, Messages.Contains("First: CollisionEnter Second"));
        Assert.Equal(reported, Messages.Contains("Second: CollisionEnter First"));

        void Make(string name, string kind, Vector3 position)
        {
            var item = Box(name, position);
            // A box left without a Rigidbody is what "static" means here.
            if (kind != "static") Body(item, kinematic: kind == "kinematic", gravity: false);
            Listen(item);
        }
    }

    [Fact]
    public void SwitchingAColliderOffEndsTheTouchWithoutAnExit()
    {
        var floor = Floor();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0));
        Body(crate);
        Listen(crate);
        StepPhysics(5);
        Messages.Clear();

        // With the floor off, the crate drops during the next five steps, which is why it is
        // teleported back before the second half.
        floor.GetComponent<Collider>()!.Enabled = false;
        StepPhysics(5);
        Assert.DoesNotContain(Messages, m => m.Contains("Exit"));

        floor.GetComponent<Collider>()!.Enabled = true;
        crate.GetComponent<Rigidbody>()!.Teleport(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        StepPhysics();
        // Messages was cleared after the first landing, so this Enter is a new one: switching the
        // collider off must also have forgotten the old touch.
        Assert.Contains("Crate: CollisionEnter Floor", Messages);
    }

    /// <summary>Slides along x by code in each physics step, as a swiped board piece does.</summary>
    private sealed class Slider : Behaviour
    {
        public float Speed;

        protected override void FixedUpdate() => Transform.Position += new Vector3(Speed * Time.DeltaTime, 0, 0);
    }

    [Fact]
    public void PiecesMovedByCodeOnFrozenBodiesReportHitsToBothSidesAndAreNotPushed()
    {
        var moving = Box("Moving", Vector3.Zero, new Vector3(0.9f, 1, 1.9f));
        var parked = Box("Parked", new Vector3(3, 0, 0), new Vector3(0.9f, 1, 1.9f));
        Box("Granny", new Vector3(6, 0, 0), new Vector3(0.5f, 1, 0.5f));
        foreach (var piece in new[] { moving, parked })
        {
            var body = Body(piece, gravity: false);
            // The bodies stay dynamic, which a reported hit needs, while freezing every axis keeps
            // the solver from moving them. Making them kinematic instead would silence the
            // messages.
            body.Constraints = RigidbodyConstraints.FreezeAll;
            Listen(piece);
        }

        var slider = moving.AddComponent(new Slider { Speed = 20 });
        RunUntilMessage("Moving: CollisionEnter Parked");
        Assert.Contains("Parked: CollisionEnter Moving", Messages);
        Assert.Equal(3, parked.Transform.Position.X);

        slider.Speed = 0;
        parked.AddComponent(new Slider { Speed = 20 });
        RunUntilMessage("Parked: CollisionEnter Granny");
        // Ideal contact is at x = 5.3, but the piece advances in whole jumps of speed times step
        // length, so it may already overlap when the hit is reported. The tolerance allows for
        // that.
        Assert.Equal(6 - 0.25f - 0.45f, parked.Transform.Position.X, 0.45f);
    }

    private void RunUntilMessage(string message)
    {
        // Stopping at the first sight of the message leaves the positions as they were at contact.
        // The cap of 100 steps turns a missing message into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 100 && !Messages.Contains(message); i++) StepPhysics();
        Assert.Contains(message, Messages);
    }
}
