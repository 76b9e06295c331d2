/*
 * Checks the components that dress a level, using small objects built by hand in place of a level
 * scene. CarsPosition and DestinationPoint choose an array entry from the mode and level in Prefs,
 * so those tests write the keys before the first step. CarsSpawner places a scenery car, starts
 * its animation and may take it away again, depending on a trigger, a flag or
 * GameManager.parkCounter. Two small components, EngineKill and WheelRotation, are checked
 * together.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

/// <summary>The per-level props of the level scenes, on small fixtures: car groups, scenery cars, the engine stop,
/// turning wheels and the guide line's destination.</summary>
public sealed class LevelPropTests : EngineTest
{
    /// <summary>
    /// The objects start inactive and carry their index in their name, so a test can tell from the
    /// active names which entry was picked.
    /// </summary>
    private static Transform?[] Groups(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new GameObject($"{prefix}{i}", active: false).Transform)];

    // (mode keys) -> which array and which entry is shown; -1 shows none.
    [Theory]
    [InlineData("MultiplayerMode=1 MultiPlayerLevels=3 SimpleMode=1 Levels=5", "Multiplayer", 3)]
    [InlineData("SimpleMode=1 Levels=5", "Challenge", 5)]
    [InlineData("SteeringMode=1 SteeringLevels=4 Levels=7", "Challenge", 4)]
    [InlineData("Stage1=1 Stage1_Levels=2 Levels=5", "", -1)] // a drag stage shows no group
    [InlineData("SimpleMode=1 Levels=12", "", -1)] // no entry for that level
    [InlineData("SimpleMode=1 Levels=0", "", -1)] // entry 0 serves no level (and is absent here)
    public void The_group_of_the_level_played_is_shown_by_mode(string keys, string shownArray, int shownEntry)
    {
        foreach (var pair in keys.Split(' ').Select(pair => pair.Split('='))) Prefs.SetInt(pair[0], int.Parse(pair[1]));
        var challenge = Groups("Challenge", 10);
        var multiplayer = Groups("Multiplayer", 10);
        // An empty entry 0 must not break the component even when the level is 0. It is also why
        // the query below drops nulls with OfType.
        challenge[0] = multiplayer[0] = null;
        new GameObject("CarGroups").AddComponent(new CarsPosition
        {
            carPos = new CarsPosition.Position { position = challenge },
            carPosMultiplayer = new CarsPosition.Position { position = multiplayer },
        });
        Step();
        var shown = challenge.Concat(multiplayer).OfType<Transform>().Where(group => group.GameObject.ActiveSelf).Select(group => group.GameObject.Name);
        // Compares the full list of active names, so a second group shown beside the right one
        // fails too.
        Assert.Equal(shownEntry < 0 ? [] : [$"{shownArray}{shownEntry}"], shown);
    }

    /// <summary>
    /// Builds a spawner with its trigger and a hidden car whose animator sits on a child. The car
    /// is left at the origin, so its later place and visibility come from the spawner. The
    /// component is added last, when everything it uses exists.
    /// </summary>
    private static (CarsSpawner Spawner, GameObject Car, Animator Animator, BoxCollider Trigger) Spawner(string name, bool animBool = false)
    {
        var spawner = new GameObject(name);
        spawner.Transform.Position = new Vector3(3, 0.7f, 8);
        // The turn lays the 6 wide trigger along z, so it covers z from 5 to 11 around the spawner
        // at 8.
        spawner.Transform.Rotation = Rotations.Yaw(90);
        var trigger = spawner.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 1), IsTrigger = true });
        var car = new GameObject("SceneryCar", active: false);
        var body = car.AddChild("Body");
        var animator = body.AddComponent(new Animator { Enabled = false });
        animator.Clip.AddRange([new Keyframe(0, Vector3.Zero, Quaternion.Identity), new Keyframe(1, new Vector3(0, 0, 6), Quaternion.Identity)]);
        return (spawner.AddComponent(new CarsSpawner { car = car, animBool = animBool }), car, animator, trigger);
    }

    [Fact]
    public void A_scenery_car_stands_where_its_spawner_does_and_sets_off_once_when_the_players_nose_comes_in()
    {
        var (_, car, animator, trigger) = Spawner("SceneryCarSpawner");
        Step();
        Assert.True(car.ActiveSelf);
        Assert.Equal(new Vector3(3, 0.7f, 8), car.Transform.Position);
        Assert.Equal(90, car.Transform.EulerAngles.Y, 0.1f);

        GameObject Visitor(string tag)
        {
            var visitor = new GameObject(tag) { Tag = tag };
            // A box of size 1 at z 2 ends at 2.5, clear of the trigger. The tests step once here
            // and then move it to 8, so that the physics sees it enter.
            visitor.Transform.Position = new Vector3(3, 0.7f, 2);
            visitor.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
            visitor.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            return visitor;
        }

        // Another car's body does nothing; the player's nose starts the car and switches the trigger off.
        var other = Visitor(Tags.Player);
        Step();
        other.Transform.Position = new Vector3(3, 0.7f, 8);
        RunSeconds(0.2f);
        Assert.False(animator.Enabled);
        Assert.True(trigger.Enabled);

        var nose = Visitor(Tags.ParkFront);
        Step();
        nose.Transform.Position = new Vector3(3, 0.7f, 8);
        RunSeconds(0.2f);
        Assert.True(animator.Enabled);
        Assert.False(trigger.Enabled);
        // Lets the one-second clip run out, as the end of the animation must not hide this car.
        RunSeconds(1);
        Assert.True(car.ActiveSelf, "A car of any other name stays in every frame.");
    }

    [Fact]
    public void A_spawner_told_to_animate_starts_its_car_in_the_first_frame()
    {
        // No visitor is created here, so the flag alone must start the animation and switch the
        // trigger off.
        var (_, _, animator, trigger) = Spawner("SceneryCarSpawner", animBool: true);
        Step();
        Assert.True(animator.Enabled);
        Assert.False(trigger.Enabled);
    }

    // A level without intermediate points has a count of 0 from the start; a level with one lowers it to 0 at that point.
    [Theory]
    [InlineData(CarsSpawner.WhiteCarOff, 0, false)]
    [InlineData(CarsSpawner.BlackCarOff, 0, false)]
    [InlineData(CarsSpawner.WhiteCarOff, 1, true)]
    [InlineData("SceneryCarSpawner", 0, true)]
    public void A_car_off_spawner_takes_its_car_away_once_no_intermediate_point_is_left(string name, int pointsLeft, bool shown)
    {
        // Set before the spawner exists, so that its first steps already see this count. With 1
        // left the car stays until the count drops to 0 below; the plain spawner name ignores the
        // count.
        GameManager.parkCounter = pointsLeft;
        var (_, car, _, _) = Spawner(name);
        Step(2);
        Assert.Equal(shown, car.ActiveSelf);

        // The last intermediate point done mid-level.
        GameManager.parkCounter = 0;
        Step();
        Assert.Equal(name == "SceneryCarSpawner", car.ActiveSelf);
    }

    [Fact]
    public void A_spawner_without_its_car_ends_its_steps_quietly()
    {
        // The car is left unset on purpose. The steps must get through without an exception,
        // leaving a log line that names the component, and that expected error is then excused.
        new GameObject(CarsSpawner.WhiteCarOff).AddComponent(new CarsSpawner());
        Step(3);
        Assert.Contains(LogLines, line => line.Contains(nameof(CarsSpawner)));
        ExcuseErrors(nameof(CarsSpawner));
    }

    [Fact]
    public void The_engine_of_a_scenery_car_is_stopped_and_its_wheels_turn_at_their_rate()
    {
        var controller = VehicleBuilder.Build("Parked", Vector3.Zero);
        controller.GameObject.AddComponent<EngineKill>();
        var wheel = new GameObject("Wheel").AddComponent(new WheelRotation { speed = 90 });
        RunSeconds(0.5f);
        Assert.False(controller.Engine.Running);
        // About its own x axis: the axle stays put while the wheel's forward tips 45 degrees down.
        Assert.True(Vector3.Distance(Vector3.UnitX, wheel.Transform.Right) < 1e-4f);
        // At 90 degrees a second, half a second gives 45. The angle comes from the dot product of
        // the wheel's forward with world z, where it started, and the tolerance of 0.5 allows for
        // rounding.
        Assert.Equal(45, MathF.Acos(Vector3.Dot(wheel.Transform.Forward, Vector3.UnitZ)) * 180 / MathF.PI, 0.5f);
    }

    // The guide leads to the entry of the level being played in its mode; none in the vs-computer mode.
    [Theory]
    [InlineData("SimpleMode=1 Levels=3", 3)]
    [InlineData("SteeringMode=1 SteeringLevels=4 Levels=3", 4)]
    [InlineData("MultiplayerMode=1 MultiPlayerLevels=3 Levels=3", -1)]
    [InlineData("SimpleMode=1 Levels=9", -1)]
    public void The_destination_is_the_entry_of_the_level_played(string keys, int entry)
    {
        foreach (var pair in keys.Split(' ').Select(pair => pair.Split('='))) Prefs.SetInt(pair[0], int.Parse(pair[1]));
        // Six entries serve levels 0 to 5, so level 9 has none and must end like multiplayer, with
        // no destination and no entry shown.
        var entries = Groups("Level", 6);
        // This is the entry's only child, which is why the guide line's target is looked up below
        // as child 0.
        foreach (var each in entries) each!.GameObject.AddChild("Destination", new Vector3(0, 0, 10));
        var point = new GameObject("Destinations").AddComponent(new DestinationPoint { destinationPoint = new DestinationPoint.DP { position = entries } });
        Step();
        // Two results are set from one choice: the component keeps the entry itself, while the
        // static target of the guide line is the child inside it.
        Assert.Equal(entry < 0 ? null : entries[entry], point.navMeshDestination);
        Assert.Equal(entry < 0 ? null : entries[entry]!.GetChild(0), NavmeshPathDraw.destination);
        Assert.Equal(entry < 0 ? [] : [$"Level{entry}"], entries.Where(each => each!.GameObject.ActiveSelf).Select(each => each!.GameObject.Name));
    }
}
