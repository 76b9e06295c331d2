/*
 * Rays, overlap shapes and ground probes are tested here against scenes whose distances can be
 * worked out by hand. Most tests place boxes, spheres and capsules, ask Physics a question and
 * compare the collider's name, the distance or the normal. Some move, hide or destroy objects
 * between questions to check that answers follow the scene, with a physics step only where the
 * test inserts one. Others compare batched ground probes with single ones and measure the
 * allocations of repeated ray queries.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>Along +z from the origin: a trigger at 3, a box on layer 9 at 5, a sphere at 8, a capsule at 12.</summary>
    private void Lane()
    {
        Box("Gate", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f), trigger: true);
        var barrier = Box("Barrier", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        barrier.Layer = 9;
        barrier.Transform.Rotation = Rotations.Yaw(45);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 0, 8);
        ball.AddComponent(new SphereCollider { Radius = 1 });
        var post = new GameObject("Post");
        post.Transform.Position = new Vector3(0, 0, 12);
        // The height includes the rounded ends, so the post's top is at y = 2 and a ray coming
        // down from y = 3 meets it after 1 m.
        post.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4 });
    }

    /// <summary>
    /// The distances follow from the lane. The gate's face is at 3 - 0.25. The barrier is 0.5 deep
    /// from its centre and turned 45 degrees, so the ray meets it 0.5 / cos 45° = 0.70711 early.
    /// The ball is struck 0.1 above its middle, at 8 - √(1 - 0.01) = 7.00501.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, true, "Gate", 2.75f)]
    [InlineData(Physics.AllLayers, false, "Barrier", 5 - 0.70711f)]
    [InlineData(~(1 << 9), false, "Ball", 7.00501f)]
    [InlineData(1 << 9, true, "Barrier", 5 - 0.70711f)]
    public void RaycastFindsTheNearestColliderOnTheMasksLayers(int mask, bool triggers, string expected, float distance)
    {
        Lane();

        Assert.True(Physics.Raycast(new Vector3(0, 0.1f, 0), Vector3.UnitZ, out var hit, 100, mask, triggers));

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0.1f, distance), hit.Point) < 1e-3f, $"point {hit.Point}");
        // The bound leaves room for the turned barrier, whose struck face has a normal with z of
        // about -0.7071.
        Assert.True(hit.Normal.Z < -0.7f, $"normal {hit.Normal}");
    }

    [Fact]
    public void RaycastRespectsTheDistanceAndMissesFromInside()
    {
        Lane();
        // The gate's face is at 2.75, just beyond this reach.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 2.5f));
        // The ray starts at the ball's centre, and the collider around its origin must not count
        // as a hit.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 8), Vector3.UnitZ, 1, hitTriggers: false));
        Assert.True(Physics.Raycast(new Vector3(0, 3, 12), -Vector3.UnitY, out var top, 5));
        Assert.Equal("Post", top.Collider.Name);
        Assert.Equal(1, top.Distance, 3);
        // A zero direction is answered with a miss, not an exception.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, 100));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        Lane();

        var hits = Physics.RaycastAll(new Vector3(0, 0.1f, 0), Vector3.UnitZ, 100);

        Assert.Equal(["Gate", "Barrier", "Ball", "Post"], hits.Select(h => h.Collider.Name));
        // The comparison is strict, so two hits at the same distance would fail as well.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance < p.Second.Distance));
    }

    [Fact]
    public void OverlapBoxIsOrientedAndMasked()
    {
        var car = Box("Car", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        car.Layer = 8;
        Box("Cone", new Vector3(1.4f, 0, 1.4f), new Vector3(0.5f, 0.5f, 0.5f));

        // A long thin box along z misses the cone, though its world box (turned 45 degrees) would not.
        var along = Physics.OverlapBox(Vector3.Zero, new Vector3(0.2f, 0.5f, 2), Quaternion.Identity);
        // Yaw 45 turns the long axis towards (1, 0, 1). The cone's centre is about 1.98 out that
        // way, inside the half length of 2.2.
        var diagonal = Physics.OverlapBox(Vector3.Zero, new Vector3(0.2f, 0.5f, 2.2f), Rotations.Yaw(45));

        Assert.Equal(["Car"], along.Select(c => c.Name));
        Assert.Equal(["Car", "Cone"], diagonal.Select(c => c.Name));
        // The cone keeps its default layer, so the mask for layer 8 leaves just the car.
        Assert.Equal(["Car"], Physics.OverlapBox(Vector3.Zero, new Vector3(0.2f, 0.5f, 2.2f), Rotations.Yaw(45), 1 << 8).Select(c => c.Name));
        Assert.False(Physics.CheckBox(new Vector3(0, 5, 0), Vector3.One, Quaternion.Identity));
        // The cone's nearest corner is at (1.65, 1.65) in x and z, about 0.49 from the sphere's
        // centre and so within 0.6.
        Assert.Equal(["Cone"], Physics.OverlapSphere(new Vector3(2, 0, 2), 0.6f).Select(c => c.Name));

        // A walker's blocking box, off its centre on a turned object, looks where the box really is.
        var walker = new GameObject("Walker");
        // Yaw 90 turns local +z to world +x, so the collider's offset of 2 puts its centre at x =
        // -5 + 2 = -3, where the waiting box stands.
        walker.Transform.SetPose(new Vector3(-5, 0, 0), Rotations.Yaw(90));
        var blocking = walker.AddComponent(new BoxCollider { Center = new Vector3(0, 0, 2), Size = new Vector3(1, 1, 2), IsTrigger = true });
        var waiting = Box("Waiting", new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        waiting.Layer = 8;
        Assert.True(Vector3.Distance(new Vector3(-3, 0, 0), blocking.WorldCenter) < 1e-5f);
        // The box is asked for first by its world measurements and then through the collider
        // itself; both ways must find the same obstacle.
        Assert.True(Physics.CheckBox(blocking.WorldCenter, blocking.WorldHalfExtents, walker.Transform.Rotation, 1 << 8));
        Assert.Equal(["Waiting"], Physics.OverlapCollider(blocking, 1 << 8).Select(c => c.Name));
    }

    [Fact]
    public void AColliderScaledToNothingMeetsNothingAndStopsNoRay()
    {
        var ghost = Box("Ghost", Vector3.Zero, new Vector3(2, 2, 2));
        ghost.Transform.LocalScale = Vector3.Zero;
        var car = Box("Car", Vector3.Zero);
        Body(car, kinematic: true);
        Listen(car);

        StepPhysics(2);

        Assert.Empty(Messages);
        // The ray may well hit the car, which shares the spot, so the check fails only when the
        // hit is the ghost.
        Assert.False(Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit, 10) && hit.Collider.Name == "Ghost");
        Assert.DoesNotContain(Physics.OverlapSphere(Vector3.Zero, 3), c => c.Name == "Ghost");
    }

    [Fact]
    public void GroundFindsTheSurfaceBelowLeavingOutTheCarItself()
    {
        Floor();
        var ramp = Box("Ramp", new Vector3(0, 0, 10), new Vector3(4, 0.2f, 8));
        ramp.Transform.Rotation = Rotations.Euler(-20, 0, 0);
        var car = Box("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4));
        var body = Body(car, kinematic: true);
        // This trigger lies between the car and the floor. A probe that counted triggers would
        // report it at 0.25 instead of the floor at 0.
        Box("Marker", new Vector3(0, 0.2f, 0), new Vector3(3, 0.1f, 3), trigger: true);

        // The probe starts at the car's own centre, so the car's body has to be passed as the one
        // to ignore.
        Assert.True(Physics.Ground(car.Transform.Position, out var flat, ignore: body));
        Assert.Equal("Floor", flat.Collider.Name);
        Assert.Equal(0, flat.Height, 4);
        Assert.Equal(1, flat.Distance, 4);
        Assert.Equal(Vector3.UnitY, flat.Normal);

        Assert.True(Physics.Ground(new Vector3(0, 0.5f, 10), out var slope));
        Assert.Equal("Ramp", slope.Collider.Name);
        Assert.Equal(20, slope.SlopeAngle, 0.1f);
        // The ramp's top is 0.1 from its centre measured square to the slope; straight up that
        // becomes 0.1 / cos 20°, about 0.106.
        Assert.Equal(0.1f / MathF.Cos(20 * MathUtil.DegToRad), slope.Height, 3);
        // From y = 1 a reach of 0.5 ends well above the floor, so nothing may be found.
        Assert.False(Physics.Ground(new Vector3(0, 1, 0), out _, 0.5f, ignore: body));
    }

    [Fact]
    public void GroundProbesAskedTogetherAnswerAsOneByOne()
    {
        // Settled scenery, a moving crate, a tilted ramp, a ball, a trigger, another layer, a car and a platform it
        // rides: everything a batch of wheels can stand over, touch at an edge or be told to leave out.
        Floor();
        var ramp = Box("Ramp", new Vector3(2, 0, 3), new Vector3(4, 0.2f, 6));
        ramp.Transform.Rotation = Rotations.Euler(-15, 10, 0);
        Box("Kerb", new Vector3(-2, 0.1f, 0), new Vector3(1, 0.2f, 1));
        Box("Marker", new Vector3(0, 0.3f, -2), new Vector3(3, 0.1f, 3), trigger: true);
        var other = Box("OtherLayer", new Vector3(-3, 0.4f, -3), new Vector3(2, 0.2f, 2));
        other.Layer = 5;
        new GameObject("Ball") { Transform = { Position = new Vector3(3, 0.2f, -1) } }.AddComponent(new SphereCollider { Radius = 0.6f });
        var crate = Box("Crate", new Vector3(-1, 0.5f, 2));
        var car = Box("Car", new Vector3(0, 1.2f, 0), new Vector3(2, 0.6f, 4));
        var body = Body(car, kinematic: true);
        StepPhysics(3);
        // Moved after the last step and not stepped again, so both kinds of query have to cope
        // with a pose that changed since then.
        crate.Transform.Position += new Vector3(0.3f, 0, 0);

        var random = new Random(7);
        var world = Physics.World;
        // The arrays are reused for all 300 rounds, so a batch that left an old entry in place
        // would show up as a mismatch.
        var (points, distances) = (new Vector3[4], new float[4]);
        var (hits, found) = (new GroundHit[4], new bool[4]);
        for (var round = 0; round < 300; round++)
        {
            // Wheels of a car somewhere in the yard, some rounds on the edges of the boxes, some with no reach at all.
            var centre = new Vector3(random.Next(-8, 9) * 0.5f, 0.2f + random.NextSingle() * 1.5f, random.Next(-8, 9) * 0.5f);
            for (var i = 0; i < 4; i++)
            {
                // Even indices take x = -0.8 and odd ones 0.8; the first two are at z = 1.3 and
                // the last two at -1.3, giving four corners around the centre.
                points[i] = centre + new Vector3(i % 2 == 0 ? -0.8f : 0.8f, random.NextSingle() * 0.2f, i < 2 ? 1.3f : -1.3f);
                // Rounds 9, 19, 29 and so on give the last probe a negative reach while its three
                // neighbours keep ordinary ones from 0 up to 2.
                distances[i] = round % 10 == 9 && i == 3 ? -1 : random.NextSingle() * 2;
            }

            // The mask changes every third round and the ignored body every second, so all four
            // combinations recur within six rounds.
            var (mask, ignore) = (round % 3 == 0 ? ~(1 << 5) : Physics.AllLayers, round % 2 == 0 ? body : null);
            world.Ground(points, distances, mask, ignore, hits, found);
            for (var i = 0; i < 4; i++)
            {
                var alone = Physics.Ground(points[i], out var hit, distances[i], mask, ignore);
                // The whole hit is compared even when nothing was found, so a miss must fill in
                // the same values in both forms.
                Assert.Equal((alone, hit), (found[i], hits[i]));
            }
        }
    }

    [Fact]
    public void QueriesFollowSceneryThatMovesAfterStandingStill()
    {
        var cones = Enumerable.Range(0, 30).Select(i => Box($"Cone{i}", new Vector3(i * 3, 0, 0), new Vector3(0.5f, 1, 0.5f))).ToList();
        StepPhysics(5);
        Assert.Equal("Cone10", Below(30));

        // The cone used to cover x from 29.75 to 30.25 and now covers 30.35 to 30.85. A hit at
        // 30.6 without a step in between shows that the query used the new place.
        cones[10].Transform.Position = new Vector3(30.6f, 0, 0);
        Assert.Null(Below(30.0f - 0.3f));
        Assert.Equal("Cone10", Below(30.6f));

        // A far jump is seen from the next step on; hiding and destroying take effect at once.
        cones[10].Transform.Position = new Vector3(200, 0, 0);
        StepPhysics();
        Assert.Equal("Cone10", Below(200));
        cones[11].SetActive(false);
        Assert.Null(Below(33));
        cones[12].Destroy();
        StepPhysics();
        Assert.Null(Below(36));
        // The neighbour must still be found, so removing one cone may not disturb the others.
        Assert.Equal("Cone13", Below(39));
        // The box spans x from -0.5 to 3.5, which takes in the cones at 0 and 3 but not the one at
        // 6.
        Assert.Equal(["Cone0", "Cone1"], Physics.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(2, 1, 1), Quaternion.Identity).Select(c => c.Name));

        // Looks straight down from y = 5 and gives null when the ray meets nothing.
        static string? Below(float x) => Physics.Raycast(new Vector3(x, 5, 0), -Vector3.UnitY, out var hit) ? hit.Collider.Name : null;
    }

    [Fact]
    public void GroundOnATurningPlatformMovesWithItsTurn()
    {
        var turntable = Box("Turntable", new Vector3(0, -0.25f, 0), new Vector3(8, 0.5f, 8));
        var body = Body(turntable, kinematic: true);
        for (var i = 1; i <= 5; i++)
        {
            // The target angle is absolute, so it grows with i: after step i the table has turned
            // i times the step length in radians, converted here to degrees.
            body.MoveRotation(Rotations.Yaw(i * MathUtil.RadToDeg * Time.FixedDeltaTime));
            StepPhysics();
        }

        // One radian a second about y: a point 2 m out along x moves at 2 m/s towards -z.
        Assert.True(Physics.Ground(new Vector3(2, 1, 0), out var hit));
        Assert.True(Vector3.Distance(new Vector3(0, 0, -2), hit.Velocity) < 0.01f, $"velocity {hit.Velocity}");
        Assert.True(Physics.Ground(new Vector3(2, -0.4f, 0), out var sunk, lift: 1));
        // The point is 0.4 below the table's top, and the lift starts the search above it.
        // Distance is still measured from the point given, so a sunk point gets a negative value.
        Assert.Equal(-0.4f, sunk.Distance, 3);
    }

    [Fact]
    public void RaycastAllIntoAKeptListAllocatesNothingOnceTheListIsBigEnough()
    {
        Lane();
        StepPhysics();
        var hits = new List<RaycastHit>();
        // The first call grows the list to its working size, so that growth stays out of the
        // measurement.
        Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits);

        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: calls that found nothing could also allocate nothing.
        Assert.True(hits.Count >= 3);
    }
}
