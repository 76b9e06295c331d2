/*
 * Pins down which objects hear trigger enter, stay and exit, in which step and in what order.
 * Tests build boxes, attach recorders with Listen, step the physics and read the shared Messages
 * list, whose entries have the form "receiver: event other". Several tests share ParkingFixture
 * and start a contact by moving the car's transform onto the marker. Messages is cleared between
 * phases so that each check sees only the steps since the last change.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

public sealed class TriggerRuleTests : PhysicsTest
{
    /// <summary>A kinematic car with a wheel sensor, moved by code, and a static parking marker.</summary>
    private (GameObject Car, GameObject Sensor, GameObject Marker) ParkingFixture()
    {
        // The marker covers x from 8.5 to 11.5, clear of the car at the origin, so no contact
        // exists until a test moves one of them.
        var marker = Box("FinishPoint", new Vector3(10, 0, 0), new Vector3(3, 1, 5), trigger: true);
        var car = Box("Car", Vector3.Zero, new Vector3(2, 1, 4));
        Body(car, kinematic: true);
        // The sensor has no body of its own; it belongs to the car's, which is why the car hears
        // the sensor's contacts too.
        var sensor = Box("FL", new Vector3(-0.8f, 0, 1.5f), new Vector3(0.3f, 0.3f, 0.3f), trigger: true, parent: car.Transform);
        Listen(car);
        Listen(sensor);
        Listen(marker);
        return (car, sensor, marker);
    }

    [Fact]
    public void EnterOnceThenStayEveryStepWhileStillThenExit()
    {
        var (car, _, _) = ParkingFixture();
        StepPhysics();
        Assert.Empty(Messages);

        // Moving the car carries the child sensor along to x = 9.2, so both colliders land inside
        // the marker in the same step.
        car.Transform.Position = new Vector3(10, 0, 0);
        StepPhysics();
        Assert.Contains("FL: TriggerEnter FinishPoint", Messages);
        Assert.Contains("Car: TriggerEnter FinishPoint", Messages);
        Assert.Contains("FinishPoint: TriggerEnter FL", Messages);

        Messages.Clear();
        // Nothing moves during these five steps, yet every one must send its stay.
        StepPhysics(5);
        Assert.Equal(5, Messages.Count(m => m == "FL: TriggerStay FinishPoint"));
        Assert.Equal(5, Messages.Count(m => m == "FinishPoint: TriggerStay Car"));
        Assert.DoesNotContain(Messages, m => m.Contains("Enter") || m.Contains("Exit"));

        Messages.Clear();
        car.Transform.Position = new Vector3(30, 0, 0);
        // The second step shows that the exit is sent once: the full list below holds one step's
        // messages.
        StepPhysics(2);

        // The car hears both of its colliders leave: its own box and, through its body, the sensor.
        Assert.Equal(
        [
            "FinishPoint: TriggerExit Car", "Car: TriggerExit FinishPoint",
            "FinishPoint: TriggerExit FL", "FL: TriggerExit FinishPoint", "Car: TriggerExit FinishPoint",
        ], Messages);
    }

    [Theory]
    [InlineData("trigger on a kinematic body", "trigger", true)]
    [InlineData("solid on a kinematic body", "trigger", true)]
    [InlineData("trigger on a kinematic body", "trigger on a kinematic body", true)]
    [InlineData("trigger on a dynamic body", "solid", true)]
    [InlineData("trigger", "trigger", false)]
    [InlineData("trigger", "solid", false)]
    [InlineData("solid on a kinematic body", "solid", false)]
    public void OverlapsReportWhenATriggerTakesPartAndOneSideHasABody(string first, string second, bool reported)
    {
        // Both boxes sit at the origin, so they overlap from the first step and only their kinds
        // decide the outcome.
        Make("First", first);
        Make("Second", second);

        StepPhysics(3);

        // Three steps give one enter and two stays. Collider and body share one object here, and
        // it must still hear each message only once.
        var expected = reported ? new[] { "First: TriggerEnter Second", "First: TriggerStay Second", "First: TriggerStay Second" } : [];
        Assert.Equal(expected, Messages.Where(m => m.StartsWith("First:")));

        // Reads the kind from its words: the start decides trigger or solid, the end decides the
        // body, and a kind with no body named stays static. Gravity is off so that a dynamic box
        // keeps its place.
        void Make(string name, string kind)
        {
            var item = Box(name, Vector3.Zero, trigger: kind.StartsWith("trigger"));
            if (kind.EndsWith("kinematic body")) Body(item, kinematic: true);
            if (kind.EndsWith("dynamic body")) Body(item, gravity: false);
            Listen(item);
        }
    }

    [Fact]
    public void AMovingBodyEntersOnTheStepThatEndsWithItInside()
    {
        Box("Gate", new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f), trigger: true);
        var car = Box("Car", Vector3.Zero, new Vector3(1, 1, 1));
        Body(car, gravity: false).Velocity = new Vector3(0, 0, 7);
        Listen(car);

        for (var i = 0; i < 60 && Messages.Count == 0; i++)
        {
            // The gate's near face is at 5 - 0.1 = 4.9 and the car's front is 0.5 ahead of its
            // centre. The loop runs only while no message has come, so a car already inside before
            // a step means the previous step missed the enter.
            var wasInside = car.Transform.Position.Z + 0.5f > 4.9f;
            StepPhysics();
            Assert.False(wasInside, "the enter came late");
        }

        Assert.Equal("Car: TriggerEnter Gate", Messages[0]);
        Assert.True(car.Transform.Position.Z + 0.5f > 4.9f, "the enter came early");
    }

    [Fact]
    public void ABoxTurnedBetweenStepsIsMetAlongItsNewAxes()
    {
        // The bar lies along one diagonal, the marker near the other, inside the bar's world box but clear of the bar
        // itself, so the two are tested every step; a quarter turn lays the bar through the marker.
        Box("Marker", new Vector3(2.5f, 0, -2.5f), trigger: true);
        // Half the bar's length is 4, so turned by 45 degrees its world box reaches about 2.9
        // along x and z and overlaps the marker, which starts at 2. The marker's centre is about
        // 3.5 from the origin, within the bar's reach after the quarter turn.
        var bar = Box("Bar", Vector3.Zero, new Vector3(8, 0.2f, 0.2f), trigger: true);
        Body(bar, kinematic: true);
        Listen(bar);
        bar.Transform.Rotation = Rotations.Yaw(-45);
        StepPhysics(3);
        Assert.Empty(Messages);

        bar.Transform.Rotation = Rotations.Yaw(45);
        StepPhysics();
        Assert.Equal(["Bar: TriggerEnter Marker"], Messages);
    }

    [Fact]
    public void ABodysOwnCollidersNeverMeetEachOther()
    {
        var car = Box("Car", new Vector3(0, 2, 0), new Vector3(2, 1, 4));
        var body = Body(car, gravity: false);
        Box("Bumper", new Vector3(0, 0, 1.8f), new Vector3(2, 0.6f, 1), parent: car.Transform);
        Box("Sensor", new Vector3(0, 0, 1.8f), trigger: true, parent: car.Transform);
        Listen(car);

        StepPhysics(10);

        Assert.Empty(Messages);
        // Exact equality is meant: with gravity off, any push between the overlapping car and
        // bumper would show as a shift or a speed.
        Assert.Equal(new Vector3(0, 2, 0), car.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void AColliderBelongsToTheNearestBodyAboveIt()
    {
        var truck = Box("Truck", new Vector3(0, 0, 0), new Vector3(2, 1, 2));
        Body(truck, kinematic: true);
        // The trailer has a body but no collider, so what it hears can only come from the hitch.
        // The truck's own box ends at z = 1, well short of the gate.
        var trailer = new GameObject("Trailer", truck.Transform);
        Body(trailer, kinematic: true);
        var hitch = Box("Hitch", new Vector3(0, 0, 5), new Vector3(1, 1, 1), trigger: true, parent: trailer.Transform);
        Box("Gate", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        Listen(truck);
        Listen(trailer);
        Listen(hitch);

        StepPhysics();

        Assert.Equal(["Hitch: TriggerEnter Gate", "Trailer: TriggerEnter Gate"], Messages);
        Assert.Same(trailer.GetComponent<Rigidbody>(), hitch.GetComponent<Collider>()!.AttachedRigidbody);

        // With the trailer's body gone, the hitch moves with the truck and its messages go there.
        Messages.Clear();
        trailer.GetComponent<Rigidbody>()!.Enabled = false;
        // Hiding and showing the hitch takes it out of play and back, so the next step sends
        // enters again instead of stays.
        hitch.SetActive(false);
        hitch.SetActive(true);
        StepPhysics();
        Assert.Equal(["Hitch: TriggerEnter Gate", "Truck: TriggerEnter Gate"], Messages);
    }

    [Theory]
    [InlineData("switch the sensor off")]
    [InlineData("hide the sensor")]
    [InlineData("hide the car")]
    [InlineData("destroy the sensor")]
    [InlineData("hide the marker")]
    public void LeavingPlaySendsNoExitAndComingBackInsideSendsAnEnter(string how)
    {
        var (car, sensor, marker) = ParkingFixture();
        car.Transform.Position = new Vector3(10, 0, 0);
        StepPhysics(2);
        Messages.Clear();

        // Each case maps to a switch that takes the new state. Destroying ignores the state, since
        // it cannot be undone, and the test returns before switching back on.
        Action<bool> set = how switch
        {
            "switch the sensor off" => on => sensor.GetComponent<Collider>()!.Enabled = on,
            "hide the sensor" => sensor.SetActive,
            "hide the car" => car.SetActive,
            "hide the marker" => marker.SetActive,
            _ => _ => sensor.Destroy(),
        };
        set(false);
        StepPhysics(3);
        // Stays are allowed because a destroyed sensor may still be met before it is gone.
        Assert.DoesNotContain(Messages, m => m.Contains("FL") && !m.Contains("Stay"));
        Assert.DoesNotContain(Messages, m => m.Contains("Exit"));
        if (how.StartsWith("destroy")) return;

        Messages.Clear();
        set(true);
        // Nothing has moved, so the enter comes purely from the return to play.
        StepPhysics();
        Assert.Contains("FL: TriggerEnter FinishPoint", Messages);
        Assert.Contains("FinishPoint: TriggerEnter FL", Messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MessagesWithinAStepFollowTheCollidersOrderOfComingIntoPlay(bool alongZ)
    {
        // Created against the sweep's direction, so the broad phase's order is the reverse of the ids'; a long strip
        // along z also turns the sweep to z.
        var axis = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        var sensor = Box("Sensor", Vector3.Zero, alongZ ? new Vector3(1, 1, 20) : new Vector3(20, 1, 1), trigger: true);
        Body(sensor, kinematic: true);
        Listen(sensor);
        // Cone0 to Cone4 stand at 8, 4, 0, -4 and -8, all within the sensor's reach of 10; the far
        // boxes begin at 100 and are never touched.
        for (var i = 0; i < 5; i++) Box($"Cone{i}", axis * (8 - 4 * i));
        for (var i = 0; i < 20; i++) Box($"Far{i}", axis * (100 + 30 * i));

        StepPhysics(2);

        var cones = Enumerable.Range(0, 5).Select(i => $"Sensor: TriggerEnter Cone{i}");
        // All enters of the first step come before the stays of the second, and both runs keep
        // creation order.
        Assert.Equal([.. cones, .. cones.Select(m => m.Replace("Enter", "Stay"))], Messages);
    }

    [Fact]
    public void AFailingHandlerEndsOnlyItsOwnCall()
    {
        var (car, sensor, _) = ParkingFixture();
        sensor.AddComponent<Thrower>();
        // This second recorder is added after the thrower, the fixture's before it. A count of two
        // therefore shows that the exception did not stop delivery to the rest of the object.
        Listen(sensor);
        car.Transform.Position = new Vector3(10, 0, 0);

        StepPhysics();

        ExpectError("OnTriggerEnter of Thrower");
        Assert.Equal(2, Messages.Count(m => m == "FL: TriggerEnter FinishPoint"));
        Assert.Contains("Car: TriggerEnter FinishPoint", Messages);
    }

    [Fact]
    public void DisabledBehavioursStillHearContacts()
    {
        var (car, _, _) = ParkingFixture();
        car.GetComponent<Recorder>()!.Enabled = false;
        car.Transform.Position = new Vector3(10, 0, 0);

        StepPhysics();

        Assert.Contains("Car: TriggerEnter FinishPoint", Messages);
    }

    [Fact]
    public void IgnoredLayerPairsReportNothing()
    {
        var (car, sensor, marker) = ParkingFixture();
        marker.Layer = 9;
        car.Layer = sensor.Layer = 8;
        Physics.IgnoreLayerCollision(8, 9);
        car.Transform.Position = new Vector3(10, 0, 0);
        StepPhysics();
        Assert.Empty(Messages);

        // The layers are passed the other way round from the call above, so this also checks that
        // a pair has no direction. The car is already inside the marker, and lifting the rule is
        // enough for an enter.
        Physics.IgnoreLayerCollision(9, 8, false);
        StepPhysics();
        Assert.Contains("FL: TriggerEnter FinishPoint", Messages);
    }

    [Fact]
    public void ACopiedCarHasItsOwnBodyAndContacts()
    {
        var (car, _, _) = ParkingFixture();
        // The car now covers x from 8.5 to 10.5 and the copy will cover 11 to 13, so both overlap
        // the marker without touching each other.
        car.Transform.Position = new Vector3(9.5f, 0, 0);
        StepPhysics();
        Messages.Clear();

        var copy = GameObject.Instantiate(car, new Vector3(12, 0, 0), Quaternion.Identity);
        copy.Name = "Copy";
        // The copied recorders are pointed at this test's list so that their messages can be
        // checked.
        foreach (var recorder in copy.GetComponentsInChildren<Recorder>()) recorder.Sink = Messages;
        StepPhysics();

        var sensorCopy = copy.Transform.GetChild(0).GetComponent<Collider>()!;
        Assert.Same(copy.GetComponent<Rigidbody>(), sensorCopy.AttachedRigidbody);
        Assert.Contains("Copy: TriggerEnter FinishPoint", Messages);
        Assert.Contains("FL: TriggerStay FinishPoint", Messages);
        // Both sensors are called FL. The original is already in contact and sends a stay, so the
        // single enter must be the copy's.
        Assert.Equal(1, Messages.Count(m => m == "FL: TriggerEnter FinishPoint"));
        Assert.DoesNotContain(Messages, m => m.StartsWith("Car: TriggerEnter"));
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Fails in the middle of message delivery, for the test of failing handlers.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
