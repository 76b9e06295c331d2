using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

/// <summary>Scenery that has stood still is kept apart from the moving colliders; these are the ways it can stop being
/// still, each of which must behave exactly as for scenery that never settled.</summary>
public sealed class StaticSceneryTests : PhysicsTest
{
    private (GameObject Car, GameObject Marker) SettledFixture()
    {
        var marker = Box("FinishPoint", new Vector3(20, 0, 0), new Vector3(3, 1, 5), trigger: true);
        var car = Box("Car", Vector3.Zero, new Vector3(2, 1, 4));
        Body(car, kinematic: true);
        Listen(car);
        StepPhysics(5);
        Assert.Empty(Messages);
        return (car, marker);
    }

    [Fact]
    public void SettledSceneryMovedOntoACarIsMetAtTheNextStepAndLeftWhenMovedAway()
    {
        var (_, marker) = SettledFixture();
        marker.Transform.Position = Vector3.Zero;
        StepPhysics();
        Assert.Equal(["Car: TriggerEnter FinishPoint"], Messages);

        // Settled again where it now stands, then moved away.
        StepPhysics(5);
        Messages.Clear();
        marker.Transform.Position = new Vector3(0, 0, 30);
        StepPhysics();
        Assert.Equal(["Car: TriggerExit FinishPoint"], Messages);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void SettledSceneryThatGoesEndsItsContactsWithoutExitAndMeetsAgainWhenBack(string how)
    {
        var (_, marker) = SettledFixture();
        marker.Transform.Position = Vector3.Zero;
        StepPhysics(5);
        Messages.Clear();

        var collider = marker.Require<BoxCollider>();
        switch (how)
        {
            case "switch off": collider.Enabled = false; break;
            case "hide": marker.SetActive(false); break;
            case "destroy": marker.Destroy(); break;
        }

        // A destroyed object goes at the end of its frame, so it may still be met once; nobody hears it leave.
        StepPhysics();
        if (how != "destroy") Assert.Empty(Messages);
        Messages.Clear();
        StepPhysics(2);
        Assert.Empty(Messages);
        if (how == "destroy") return;

        if (how == "hide") marker.SetActive(true);
        else collider.Enabled = true;
        StepPhysics();
        Assert.Equal(["Car: TriggerEnter FinishPoint"], Messages);
    }

    [Fact]
    public void SettledSceneryThatGainsABodyMovesWithIt()
    {
        var (_, marker) = SettledFixture();
        var platform = Body(marker, kinematic: true);
        StepPhysics();
        platform.MovePosition(Vector3.Zero);
        StepPhysics(2);
        Assert.Equal(["Car: TriggerEnter FinishPoint", "Car: TriggerStay FinishPoint"], Messages);
    }

    [Fact]
    public void AFloorMovedFromUnderABodyNoLongerHoldsIt()
    {
        var floor = Floor();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0));
        Body(crate);
        StepPhysics(30);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);

        floor.Transform.Position = new Vector3(0, -20, 0);
        StepPhysics(50);
        Assert.True(crate.Transform.Position.Y < -3, $"the crate stayed at {crate.Transform.Position.Y}");

        // And the floor where it now stands catches it.
        StepPhysics(150);
        Assert.Equal(-19f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void SceneryThatWakesAndSettlesAgainAllocatesNothingOnceItHasDoneSo()
    {
        for (var i = 0; i < 20; i++) Box($"Cone{i}", new Vector3(i * 3, 0, 0));
        Box("Wall", new Vector3(0, 0, 10), new Vector3(200, 1, 1));
        var car = Box("Car", new Vector3(0, 0, -10), new Vector3(2, 1, 4));
        Body(car, kinematic: true);
        var cone = GameObject.Find("Cone3")!;
        StepPhysics(5);

        // A knocked cone: it moves, so it leaves the still scenery, and joins it again once it stands still.
        long Knock()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            cone.Transform.Position += new Vector3(0, 0, 0.5f);
            StepPhysics(5);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Knock();
        Assert.Equal([0L, 0L, 0L], [Knock(), Knock(), Knock()]);
    }
}
