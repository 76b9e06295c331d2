/*
 * Checks the rules for entering a spot without a level or any driving: a kinematic car is set down
 * on triggers and the physics reports the overlaps. The constructor builds a manager, which
 * supplies the gear flag, and a car parked far off; xUnit runs it anew for each test case. A test
 * then makes a marker, a mouth trigger or a whole point root, sets the gear and the progress
 * fields by hand, moves the car and reads the result. The wheel flags, hitObj and the outcome
 * flags are static on Player, so they belong to no single car object.
 */
using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Cars;

/// <summary>The entry rules on a small fixture: a car body with a trigger and its two end detectors, markers and a
/// mouth trigger, moved into each other by the physics.</summary>
public sealed class ParkingRuleTests : EngineTest
{
    /// <summary>
    /// Far enough that neither the body nor the detectors 20 m either side of it, at z -80 and
    /// -120, touch anything the tests place near the origin or at z 50.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -100);

    private readonly GameManager _manager;
    private readonly Player _car;

    public ParkingRuleTests()
    {
        _manager = new GameObject("GameManager").AddComponent(new GameManager { Enabled = false });
        var car = new GameObject("Car");
        car.Transform.Position = Away;
        car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        car.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        // The end detectors sit 20 m out so that one can touch a trigger while the body and the
        // other detector stay clear of it. A marker at the origin reaches from z -3 to 3, so a car
        // standing at 0 or 2.5 has both detectors outside it.
        Detector(car, ReverseCheck.FrontDetector, 20);
        Detector(car, ReverseCheck.BackDetector, -20);
        Detector(car, "FL", 0.5f).AddComponent<FL>();
        _car = car.AddComponent<Player>();
        Step();

        // The fixture car has no engine, so the driving values of its start have nothing to set.
        ExcuseErrors("the car's start");
    }

    private static GameObject Detector(GameObject car, string name, float z)
    {
        var detector = car.AddChild(name, new Vector3(0, 0, z));
        detector.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        return detector;
    }

    private static GameObject Marker(string name)
    {
        var marker = new GameObject(name);
        marker.AddComponent(new BoxCollider { Size = new Vector3(3, 1, 6), IsTrigger = true });
        MeshRenderer.Attach(marker, Primitives.Box(Vector3.One), new Material("Marker", MarkerLook.Waiting));
        return marker;
    }

    /// <summary>
    /// Sets the position outright, which needs no forces on a kinematic body, then runs two steps
    /// so that the overlap has been reported before the caller looks.
    /// </summary>
    private void MoveCar(Vector3 to)
    {
        _car.Transform.Position = to;
        Step(2);
    }

    public static TheoryData<bool, string, bool, bool, bool, string> Entries => new()
    {
        // reverse gear, marker, a forward entry came first -> angle, entered forwards, colour
        { false, MarkerNames.Finish, false, true, false, "waiting" },
        { true, MarkerNames.Finish, false, true, false, "waiting" },
        { false, MarkerNames.ReverseFinish, false, false, true, "wrong" },
        { true, MarkerNames.ReverseFinish, false, true, false, "waiting" },
        { true, MarkerNames.ReverseFinish, true, false, true, "wrong" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void TheEntryDirectionDecidesWhetherASpotCanCount(bool reverse, string name, bool forwardFirst, bool angle,
        bool enteredForwards, string colour)
    {
        var marker = Marker(name);
        // Names the spot by hand, as nothing in this fixture drives up to it.
        Player.hitObj = marker;
        if (forwardFirst)
        {
            // Goes in at the centre and on to z 2.5 without leaving: the body then spans 2 to 3,
            // still inside the marker's end at 3. The move back to 0 in reverse gear is therefore
            // no fresh entry, and the forward one must stand.
            MoveCar(Vector3.Zero);
            MoveCar(new Vector3(0, 0, 2.5f));
        }

        _manager.reverseParkBool = reverse;
        // A single entry lands at z 2.5, straight from the far position, so the gear set just
        // before is the one it is judged by.
        MoveCar(new Vector3(0, 0, forwardFirst ? 0 : 2.5f));
        Assert.Equal(angle, _car.angle);
        Assert.Equal(enteredForwards, _car.parkedInForwardDirection);
        Assert.Equal(colour == "wrong" ? MarkerLook.Wrong : MarkerLook.Waiting, MarkerLook.ColorOf(marker));
    }

    [Fact]
    public void LeavingAReverseSpotEntirelyForgetsTheForwardEntry()
    {
        var marker = Marker(MarkerNames.ReverseFinish);
        Player.hitObj = marker;
        // No gear is set, so the car comes in with the manager's initial value, which counts as
        // forwards. Moving it far away then takes every collider out of the marker.
        MoveCar(Vector3.Zero);
        Assert.True(_car.parkedInForwardDirection);
        MoveCar(Away);
        Assert.False(_car.parkedInForwardDirection);
        Assert.Equal(MarkerLook.Waiting, MarkerLook.ColorOf(marker));
    }

    /// <summary>
    /// The columns are detector, reverse gear, counter before, proceedToPark before, then
    /// proceedToPark and counter after. In reverse gear a front detector in the mouth withdraws the
    /// permission and raises the counter to 1; the rear detector grants it while the counter is 0,
    /// but at 1 it cannot. In forward gear the rear detector withdraws it and the front one changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ReverseCheck.FrontDetector, true, 0, true, false, 1)]
    [InlineData(ReverseCheck.FrontDetector, false, 0, true, true, 0)]
    [InlineData(ReverseCheck.BackDetector, true, 0, false, true, 0)]
    [InlineData(ReverseCheck.BackDetector, true, 1, false, false, 1)]
    [InlineData(ReverseCheck.BackDetector, false, 0, true, false, 0)]
    public void TheMouthTriggerLetsTheSpotCountOnlyWhenTheRearGoesInFirst(string detector, bool reverse, int counterBefore,
        bool proceedBefore, bool proceed, int counterAfter)
    {
        var mouth = new GameObject("ReverseCheck");
        mouth.Transform.Position = new Vector3(0, 0, 50);
        mouth.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 0.4f), IsTrigger = true });
        var check = mouth.AddComponent<ReverseCheck>();
        Step();
        // Set after the step that brings the mouth to life, so these are the values the contact
        // finds.
        check.counter = counterBefore;
        _manager.reverseParkBool = reverse;
        _car.proceedToPark = proceedBefore;

        // Brings just the named detector to the mouth at z 50: 30 + 20 for the front one, 70 - 20
        // for the back one. The body stays 20 m away.
        MoveCar(new Vector3(0, 0, detector == ReverseCheck.FrontDetector ? 30 : 70));
        Assert.Equal(proceed, _car.proceedToPark);
        Assert.Equal(counterAfter, check.counter);
    }

    // The point root with three groups; the first holds one point whose marker has the given name.
    private static (Transform Root, GameObject Marker) PointRoot(string markerName)
    {
        // Child order matters, because groups and markers are reached by index: the root's
        // children are the groups in playing order, and only the first starts active. The marker
        // gets no position, so the spot lies at the origin.
        var root = new GameObject("ParkingPoints");
        var point = root.AddChild("Points0").AddChild("Point");
        point.AddChild("Celebration", active: false);
        var marker = Marker(markerName);
        marker.Transform.SetParent(point.Transform);
        marker.AddChild("ParkTarget");
        point.AddChild("Guide");
        root.AddChild("Points1", active: false).AddChild("Point").AddChild(MarkerNames.Finish);
        root.AddChild("Points2", active: false);
        return (root.Transform, marker);
    }

    /// <summary>
    /// Claims that all four corners are in the spot without driving there.
    /// </summary>
    private static void AllWheelsIn() => Player.FLbool = Player.FRbool = Player.RLbool = Player.RRbool = true;

    [Fact]
    public void ALastPointAttemptThatDoesNotCountLeavesTheSpotLiveForALaterEntry()
    {
        var (_, marker) = PointRoot(MarkerNames.Finish);
        // At 0 no further point follows, so a park that counts here wins the level.
        GameManager.parkCounter = 0;
        Player.parkNow = true;
        _car.proceedToPark = false;
        MoveCar(marker.Transform.Position);
        // A disabled collider would send no more entries, and the player could not try the spot
        // again.
        Assert.True(marker.Require<BoxCollider>().Enabled);
        Assert.False(Player.LevelClear);

        // Standing in the spot makes it count, and the next entry of any of the car's colliders completes it.
        AllWheelsIn();
        Step(2);
        // The car has not moved, so the marker has no new entry to send; a trigger created on top
        // of the car provides one.
        var gate = new GameObject("Gate");
        gate.Transform.Position = _car.Transform.Position;
        gate.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        Step(2);
        Assert.True(Player.LevelClear);
        Assert.False(marker.Require<BoxCollider>().Enabled);
    }

    [Fact]
    public void AnIntermediateReverseSpotShowsTheNextGroupAndItsReleaseHidesItsOwnGroup()
    {
        var (root, marker) = PointRoot(MarkerNames.ReverseFinish);
        // Above 0, so the park is an intermediate one: the car is held and later released instead
        // of winning.
        GameManager.parkCounter = 1;
        _manager.reverseParkBool = _manager.TwoStep = true;
        AllWheelsIn();
        (Player.hitObj, Player.finishDirection) = (marker, marker.Transform);
        Step();
        MoveCar(marker.Transform.Position);
        Assert.True(_car.parkOnce);
        Assert.True(root.GetChild(1).GameObject.ActiveSelf);

        // A wheel that reports the next spot while the car is held must not make the release hide that one.
        Player.hitObj = root.GetChild(1).GetChild(0).GetChild(0).GameObject;
        RunSeconds(2.6f);
        // The release must hide the group that was parked in, not the one hitObj points to by now.
        Assert.False(root.GetChild(0).GameObject.ActiveSelf);
        Assert.True(root.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastLevelsOutcomeIsClearedWhenTheCarStarts()
    {
        // Raised after the constructor's car has already started, so it takes the start of a
        // second car to clear them.
        Player.gameOver = Player.LevelClear = Player.parkedBool = true;
        var other = new GameObject("Another car");
        other.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        other.AddComponent<Player>();
        Step();
        ExcuseErrors("the car's start");
        Assert.False(Player.IsDecided);
        Assert.False(Player.parkedBool);
    }
}
