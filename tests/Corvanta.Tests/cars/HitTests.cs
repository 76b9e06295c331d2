/*
 * Checks how collisions use up the player's hits and when they lose the level. Throw drops a
 * tagged box on the standing car and lets the physics run, after which the tests read the hit
 * counter, the game-over flag and, some seconds later, the failed panel. The tag decides the kind
 * of obstacle. The last test is about parking instead: the chime and praise at the first point.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Cars;

/// <summary>Obstacles are dropped on the standing car, so each hit is a real collision.</summary>
public sealed class HitTests : ParkingTest
{
    private int _thrown;

    /// <summary>
    /// Returns the box after its hit. By default it is destroyed first, so that it neither touches
    /// the car again nor blocks the next one; keep leaves it in place for tests that look at what
    /// the hit did to it.
    /// </summary>
    private GameObject Throw(string tag, bool keep = false)
    {
        var box = new GameObject($"Thrown{++_thrown}") { Tag = tag };
        box.Transform.Position = Car.Transform.Position + new Vector3(0, 4, 0);
        box.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.6f) });
        Corvanta.Platform.Rendering.MeshRenderer.Attach(box, Corvanta.Platform.Rendering.Primitives.Box(new Vector3(0.6f, 0.6f, 0.6f)),
            new Corvanta.Platform.Rendering.Material("Thrown"));
        var body = box.AddComponent(new Rigidbody { UseGravity = false, Mass = 50 });
        body.Velocity = new Vector3(0, -8, 0);
        // Without gravity the box falls at a steady 8 a second, so half a second covers the 4 it
        // starts above the car.
        RunSeconds(0.5f);
        if (keep) return box;
        box.Destroy();
        Step();
        return box;
    }

    /// <summary>
    /// Level 25 starts with 3 hits and is lost when they are gone, while levels 5 and 20 start with
    /// 4 and go on at zero.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 0, false)]
    [InlineData(20, 4, 0, false)]
    [InlineData(25, 3, 0, true)]
    public void HitsCountDownAndLoseOnlyTheLaterLevels(int level, int hits, int left, bool lost)
    {
        StartChallenge(level);
        WaitForControls();
        for (var i = 0; i < hits; i++) Throw(Tags.Barrier);

        Assert.Equal(left, Player.hitCounter);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Manager.hitCountTxt!.Content);
        Assert.Equal(lost, Player.gameOver);
        Assert.Equal(hits, Device.Current.Vibrations.Count);
        RunSeconds(2.7f);
        Assert.Equal(lost, Manager.failedPanel!.ActiveSelf);
        if (lost) Assert.True(Body.IsKinematic);
    }

    [Fact]
    public void HitsGoOnCountingAfterTheCracksRunOut()
    {
        StartChallenge(25);
        WaitForControls();
        // With no cracks left to show, the third hit must still count and lose the level.
        Manager.BrokenMirror.Clear();
        for (var i = 0; i < 3; i++) Throw(Tags.Car);
        Assert.True(Player.gameOver);
    }

    [Fact]
    public void AHandleBarrierWithHitsLeftTurnsSeeThroughAndCountsOnce()
    {
        StartChallenge(1);
        WaitForControls();
        var barrier = Throw(Tags.BarrierHandle, keep: true);
        Assert.Equal(2, Player.hitCounter);
        Assert.Equal(GameObject.Untagged, barrier.Tag);
        Assert.Same(Manager.transparentMaterial, barrier.Require<Corvanta.Platform.Rendering.Renderer>().SharedMaterial);
        Assert.False(Player.gameOver);
    }

    [Fact]
    public void AHandleBarrierFailsAnyLevelOnceTheHitsAreGone()
    {
        StartChallenge(1);
        WaitForControls();
        // One hit is left, so the next is the last. Ordinary barriers do not lose an early level
        // at zero, which makes the barrier's tag the cause of the failure.
        Player.hitCounter = 1;
        var barrier = Throw(Tags.BarrierHandle, keep: true);
        Assert.NotEqual(Tags.BarrierHandle, barrier.Tag);
        Assert.False(barrier.Require<BoxCollider>().Enabled);
        Assert.True(Player.gameOver);
        RunSeconds(2.7f);
        Assert.True(Manager.failedPanel!.ActiveSelf);
    }

    [Fact]
    public void AfterALossFurtherHitsStartNoSecondFailure()
    {
        StartChallenge(25);
        WaitForControls();
        for (var i = 0; i < 5; i++) Throw(Tags.Barrier);
        // Hits four and five come after the loss at the third. The wait gives any second failure
        // time to be reported before the events are counted.
        RunSeconds(3);
        Assert.Single(SinkEvents, name => name.Contains("Fail", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheParkedChimeAndPraiseComeOnceAtTheFirstPoint()
    {
        StartChallenge(10);
        WaitForControls();
        ParkIn(NextMarker());
        var sounds = SoundManager.Instance!;
        Assert.True(sounds.once);
        Assert.True(sounds.IsInvoking(nameof(SoundManager.WellDoneSound)));
        // Waits until the praise scheduled at the first point has played, so that a pending call
        // found after the second point could only be a new one.
        RunSeconds(5.2f);
        ParkIn(NextMarker());
        Assert.False(sounds.IsInvoking(nameof(SoundManager.WellDoneSound)));
    }
}
