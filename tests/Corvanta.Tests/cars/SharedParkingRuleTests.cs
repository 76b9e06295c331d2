/*
 * Puts one small car fixture through marker entry, parking at the last and at an intermediate
 * point, and strikes by a handle barrier, for the player's and the computer car alike. The
 * constructor prepares the manager's image, lights and glass material. Each test then calls Build
 * first, because TheCar and State both depend on the car it stores. PointRoot or Marker supplies a
 * place to park, StandIn writes the wheel reports, and MoveCar brings the body there and lets
 * frames pass before the assertions read the state.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Cars;

/// <summary>The parking and hit rules that the player's car and the computer car share, run through each car on one
/// small fixture: a held car body moved into markers and struck by a thrown barrier. Where the two cars differ on
/// purpose, the table says so in a column of its own.</summary>
public sealed class SharedParkingRuleTests : EngineTest
{
    public enum Car { Player, Computer }

    /// <summary>
    /// Far behind every marker the tests build, so the car begins outside all triggers and its
    /// first move counts as an entry.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -100);

    private readonly GameManager _manager;
    private GameObject? _body;
    private ParkingCar? _car;

    public SharedParkingRuleTests()
    {
        _manager = new GameObject("GameManager").AddComponent(new GameManager { Enabled = false });
        _manager.parkImage = new GameObject("ParkedImage", active: false);
        _manager.GreenLight = [.. Enumerable.Range(0, 3).Select(i => new GameObject($"Light{i}", active: false))];
        _manager.transparentMaterial = new Material("Glass");
        // Matches the three lights and the three groups of PointRoot. The tests expect the light
        // at count - 1 - parkCounter, using the counter from before parking: 3 - 1 - 2 = 0 for the
        // intermediate point and 3 - 1 - 0 = 2 for the last.
        _manager.count = 3;
    }

    private ParkingCar TheCar => _car!;

    /// <summary>
    /// The state is reached through the car's class, not its object, so the type of the car built
    /// decides which one a test reads and writes.
    /// </summary>
    private ParkingState State => _car is Enemy ? Enemy.Parking : Player.Parking;

    /// <summary>
    /// Builds a kinematic body without gravity, so it moves only where a test puts it. The body and
    /// wheel boxes are triggers that meet markers, while the Shell child is the solid box a barrier
    /// can strike. The Step lets the components start, and only then are the errors of that start
    /// there to be excused.
    /// </summary>
    private void Build(Car kind, string tag = GameObject.Untagged)
    {
        _body = new GameObject("Car") { Tag = tag };
        _body.Transform.Position = Away;
        _body.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        _body.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        _body.AddChild("Shell").AddComponent(new BoxCollider { Size = new Vector3(2, 1, 4) });
        var wheel = _body.AddChild("FL", new Vector3(0, 0, 0.5f));
        wheel.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        _car = kind == Car.Player ? _body.AddComponent<Player>() : _body.AddComponent<Enemy>();
        if (kind == Car.Player) wheel.AddComponent<FL>();
        else wheel.AddComponent<FLEnemy>();
        Step();

        // The fixture car has no engine, so the driving values of the player's car's start have nothing to set.
        ExcuseErrors("the car's start");
    }

    private static GameObject Marker(string name, Transform? parent = null)
    {
        var marker = new GameObject(name);
        if (parent is not null) marker.Transform.SetParent(parent);
        marker.AddComponent(new BoxCollider { Size = new Vector3(3, 1, 6), IsTrigger = true });
        MeshRenderer.Attach(marker, Primitives.Box(Vector3.One), new Material("Marker", MarkerLook.Waiting));
        return marker;
    }

    private void MoveCar(Vector3 to)
    {
        TheCar.Transform.Position = to;
        Step(2);
    }

    // The point root with three groups; the first holds one point whose marker has the given name.
    private static (Transform Root, GameObject Marker) PointRoot(string markerName)
    {
        var root = new GameObject("ParkingPoints");
        root.Transform.Position = new Vector3(0, 0, 40);
        var point = root.AddChild("Points0").AddChild("Point");
        // Child order matters here: the celebration is child 0, the marker child 1 and the guide
        // child 2, and the last-point test looks up the first and third by index. Points1 starts
        // hidden, so a test can see it being opened.
        point.AddChild("Celebration", active: false);
        var marker = Marker(markerName, point.Transform);
        marker.AddChild("ParkTarget");
        point.AddChild("Guide");
        root.AddChild("Points1", active: false).AddChild("Point").AddChild(MarkerNames.Finish);
        root.AddChild("Points2", active: false);
        return (root.Transform, marker);
    }

    // All four wheels report the marker, as the sensors do while the car stands in it.
    private void StandIn(GameObject marker)
    {
        // Written by hand because the fixture carries a sensor on the FL wheel alone, so the other
        // three flags would not be set by movement.
        var state = State;
        state.FLbool = state.FRbool = state.RLbool = state.RRbool = true;
        (state.hitObj, state.finishDirection) = (marker, marker.Transform);
        Step();
    }

    /// <summary>
    /// Five rows for each car, with the same expectations for both. A plain finish accepts either
    /// direction, while a reverse finish needs the reverse flag. In the last row the flag is set,
    /// but the forward entry made before it still leaves the marker wrong.
    /// </summary>
    public static TheoryData<Car, bool, string, bool, bool, string> Entries()
    {
        var data = new TheoryData<Car, bool, string, bool, bool, string>();
        foreach (var car in Enum.GetValues<Car>())
        {
            // car, the player's car in reverse, marker, a forward entry came first -> angle, colour
            data.Add(car, false, MarkerNames.Finish, false, true, "waiting");
            data.Add(car, true, MarkerNames.Finish, false, true, "waiting");
            data.Add(car, false, MarkerNames.ReverseFinish, false, false, "wrong");
            data.Add(car, true, MarkerNames.ReverseFinish, false, true, "waiting");
            data.Add(car, true, MarkerNames.ReverseFinish, true, false, "wrong");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void BothCarsAcceptAMarkerByTheSameDirectionRules(Car kind, bool reverse, string name, bool forwardFirst,
        bool angle, string colour)
    {
        Build(kind);
        var marker = Marker(name);
        State.hitObj = marker;
        // These moves run before the reverse flag is set below, so they count as forward driving.
        // The car then returns from 2.5 to 0 with the flag on. At 2.5 the wheel box spans 2.5 to
        // 3.5 and still overlaps the marker, which ends at 3.
        if (forwardFirst)
        {
            MoveCar(Vector3.Zero);
            MoveCar(new Vector3(0, 0, 2.5f));
        }

        _manager.reverseParkBool = reverse;
        MoveCar(new Vector3(0, 0, forwardFirst ? 0 : 2.5f));
        Assert.Equal(angle, TheCar.angle);
        Assert.Equal(colour == "wrong" ? MarkerLook.Wrong : MarkerLook.Waiting, MarkerLook.ColorOf(marker));
    }

    /// <summary>
    /// The tag settles the outcome and the car's class settles the image. A computer car without
    /// the enemy tag therefore wins the level yet shows no image, and a player's car with that tag
    /// loses it although the image appears.
    /// </summary>
    public static TheoryData<Car, string, bool, bool> LastPoints => new()
    {
        // car, its tag -> the level is won, the player's "PARKED!" image shows
        { Car.Player, GameObject.Untagged, true, true },
        { Car.Player, Tags.EnemyAI, false, true },
        { Car.Computer, Tags.EnemyAI, false, false },
        { Car.Computer, GameObject.Untagged, true, false },
    };

    [Theory]
    [MemberData(nameof(LastPoints))]
    public void TheLastPointHoldsEitherCarAndItsTagDecidesTheOutcome(Car kind, string tag, bool won, bool parkedImage)
    {
        Build(kind, tag);
        var (_, marker) = PointRoot(MarkerNames.Finish);
        var point = marker.Transform.Parent!;
        // Zero marks the last point; the intermediate test starts from 2 instead.
        GameManager.parkCounter = 0;
        TheCar.proceedToPark = true;
        StandIn(marker);
        MoveCar(marker.Transform.Position);

        Assert.Equal((won, !won), (Player.LevelClear, Player.gameOver));
        Assert.True(State.parkedBool);
        Assert.True(TheCar.Require<Rigidbody>().IsKinematic);
        Assert.False(marker.Require<BoxCollider>().Enabled);
        Assert.Equal(MarkerLook.Done, MarkerLook.ColorOf(marker));
        Assert.Equal((true, false), (point.GetChild(0).GameObject.ActiveSelf, point.GetChild(2).GameObject.ActiveSelf));
        Assert.Equal(parkedImage, _manager.parkImage!.ActiveSelf);
        Assert.Equal(kind == Car.Player, _manager.GreenLight[2].ActiveSelf);

        // Long enough for the parked flag to clear and the marker to hide. Unlike at an
        // intermediate point, the body stays kinematic afterwards, because the level is over.
        RunSeconds(2.6f);
        Assert.False(State.parkedBool);
        Assert.False(marker.ActiveSelf);

        // The fixture's level controller has no panels to show the outcome on.
        ExcuseErrors(won ? "Exception in Completed" : "Exception in Failed");
        Assert.True(TheCar.Require<Rigidbody>().IsKinematic);
    }

    [Theory]
    [InlineData(Car.Player)]
    [InlineData(Car.Computer)]
    public void AnIntermediatePointCountsDownForBothCarsAndReleasesTheCarForTheNextGroup(Car kind)
    {
        Build(kind, kind == Car.Computer ? Tags.EnemyAI : GameObject.Untagged);
        var text = new GameObject("MoveToNext", active: false).AddComponent<Corvanta.Platform.Ui.Text>();
        TheCar.moveToNextTxt = text;
        var (root, marker) = PointRoot(MarkerNames.Finish);
        GameManager.parkCounter = 2;
        StandIn(marker);
        MoveCar(marker.Transform.Position);

        // The counter and the next group change at once, while the old group, the held body and
        // the text wait for the release checked after 2.6 seconds.
        Assert.Equal(1, GameManager.parkCounter);
        Assert.True(TheCar.parkOnce && State.parkedBool);
        Assert.True(root.GetChild(1).GameObject.ActiveSelf);
        Assert.False(Player.IsDecided);
        Assert.Equal(kind == Car.Player, _manager.GreenLight[0].ActiveSelf);
        Assert.Equal(kind == Car.Player, _manager.parkImage!.ActiveSelf);

        RunSeconds(2.6f);
        Assert.False(TheCar.parkOnce || State.parkedBool);
        Assert.False(TheCar.Require<Rigidbody>().IsKinematic);
        Assert.False(root.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal((true, ParkingCar.MoveToNextText), (text.GameObject.ActiveSelf, text.Content));
        RunSeconds(2.1f);
        Assert.False(text.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With the enemy tag a hit is not counted down and loses the level only when none was left: 1
    /// stays 1, and 0 loses. Without it the hit is taken off first and reaching 0 loses, so 3
    /// becomes 2 and play goes on, but 1 becomes 0 and ends it.
    /// </summary>
    public static TheoryData<Car, string, int, int, bool> HandleBarriers => new()
    {
        // car, its tag, hits left before -> hits left after, the level is lost
        { Car.Player, GameObject.Untagged, 3, 2, false },
        { Car.Player, GameObject.Untagged, 1, 0, true },
        { Car.Player, Tags.EnemyAI, 1, 1, false },
        { Car.Computer, Tags.EnemyAI, 1, 1, false },
        { Car.Computer, Tags.EnemyAI, 0, 0, true },
        { Car.Computer, GameObject.Untagged, 1, 0, true },
    };

    [Theory]
    [MemberData(nameof(HandleBarriers))]
    public void AHandleBarrierCountsOnceForEitherCarAndFailsTheLevelOnceNoHitIsLeft(Car kind, string tag, int before,
        int after, bool lost)
    {
        Build(kind, tag);
        // Released so that the later kinematic check means something: the body is held again only
        // if the level was lost.
        TheCar.Require<Rigidbody>().IsKinematic = false;
        State.hitCounter = before;
        var barrier = new GameObject("Arm") { Tag = Tags.BarrierHandle };
        // The arm's lower face starts at 2.7 above the car's middle and the shell's top is at 0.5.
        // At 8 units a second the gap of 2.2 closes in about 0.28 seconds, inside the half second
        // run below.
        barrier.Transform.Position = Away + new Vector3(0, 3, 0);
        barrier.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.6f) });
        MeshRenderer.Attach(barrier, Primitives.Box(new Vector3(0.6f, 0.6f, 0.6f)), new Material("Arm"));
        barrier.AddComponent(new Rigidbody { UseGravity = false, Mass = 50 }).Velocity = new Vector3(0, -8, 0);
        RunSeconds(0.5f);

        Assert.Equal(after, State.hitCounter);
        // The changed tag and the disabled collider are what keep one barrier from counting twice.
        Assert.NotEqual(Tags.BarrierHandle, barrier.Tag);
        Assert.False(barrier.Require<BoxCollider>().Enabled);
        Assert.Equal(lost, Player.gameOver);
        Assert.Equal(lost, TheCar.Require<Rigidbody>().IsKinematic);
        Assert.Equal(!lost, barrier.Require<Renderer>().SharedMaterial == _manager.transparentMaterial);
    }
}
