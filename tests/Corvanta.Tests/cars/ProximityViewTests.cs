/*
 * Tests the small camera views that appear when something is close to the front or back of the
 * car. StartWithViews holds the car still in level 1 with the views awake, PlaceAt puts an object
 * at one end, and after a short run the tests read which panels are shown. What shows depends on
 * the kind of object, the gear, the hits left in Player.hitCounter and whether the car is settling
 * in a spot. The static frontTrigger flag is checked beside the panel, so that a hidden view
 * leaves no contact behind.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Cars;

public sealed class ProximityViewTests : ParkingTest
{
    private static bool FrontShown => Manager.frontCamera!.ActiveSelf;

    private static bool BackShown => Manager.backCamera!.ActiveSelf;

    // Something of the level right at one end of the car, within its view trigger.
    private GameObject PlaceAt(bool ahead, string what)
    {
        // Both spot words give the Park tag and differ in the marker's name, which decides whether
        // a view shows. "plain" is an untagged object, and other words serve as tag and name
        // alike.
        var (tag, name) = what switch
        {
            "FinishPoint" => (Tags.Park, MarkerNames.Finish),
            "Park" => (Tags.Park, MarkerNames.ReverseFinish),
            "plain" => (GameObject.Untagged, "Kerb"),
            _ => (what, what),
        };
        var car = Car.Transform;
        var thing = new GameObject(name) { Tag = tag };
        // The offset is turned with the car, so 3.6 m ahead or behind holds for any heading.
        thing.Transform.Position = car.Position + car.Rotation.Rotate(new Vector3(0, 0.8f, (ahead ? 1 : -1) * 3.6f));
        thing.Transform.Rotation = car.Rotation;
        // Spots are triggers, as in the levels, while obstacles are solid.
        thing.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 1, 0.6f), IsTrigger = tag == Tags.Park });
        return thing;
    }

    private void StartWithViews(bool viewsOn = true)
    {
        StartChallenge(1);
        WaitForControls();
        // Keeps the car in place, so the solid obstacles set next to it cannot push it away.
        Body.IsKinematic = true;
        Step();
        Assert.True(Manager.noCameraBool, "The views wake with the controls.");
        if (!viewsOn) Manager.noCameraBool = false;
    }

    /// <summary>
    /// The last two values are the expected front and back views. A finish marker shows its view
    /// even with no hits left, unlike an obstacle, and a reverse spot ahead shows none.
    /// </summary>
    [Theory]
    [InlineData("Barrier", null, false, 2, true, false)]
    [InlineData("car", null, false, 2, true, false)]
    [InlineData("NonBarrier", null, false, 2, true, false)]
    [InlineData("Barrier", null, false, 0, false, false)] // no hits left: an obstacle shows nothing
    [InlineData("FinishPoint", null, false, 0, true, false)]
    [InlineData("Park", null, false, 2, false, false)]
    [InlineData("plain", null, false, 2, false, false)]
    [InlineData(null, "Barrier", false, 2, false, true)] // one end near something: its view whatever the gear
    [InlineData("Barrier", null, true, 2, true, false)]
    [InlineData("Barrier", "car", false, 2, true, false)] // both ends: the gear picks the end driven towards
    [InlineData("Barrier", "car", true, 2, false, true)]
    public void The_view_of_an_end_shows_by_what_is_close_the_gear_and_the_hits_left(string? ahead, string? behind,
        bool reverse, int hitsLeft, bool front, bool back)
    {
        StartWithViews();
        if (reverse) ShiftTo(-1);
        Player.hitCounter = hitsLeft;
        if (ahead is not null) PlaceAt(ahead: true, ahead);
        if (behind is not null) PlaceAt(ahead: false, behind);
        RunSeconds(0.5f);
        Assert.Equal((front, back), (FrontShown, BackShown));
        // The camera under each detector must switch together with its panel, or the panel would
        // show a picture nobody draws.
        Assert.Equal((front, back), (Car.Transform.Find("FrontCameraDetection")!.GetChild(0).GameObject.ActiveSelf,
            Car.Transform.Find("BackCameraDetection")!.GetChild(0).GameObject.ActiveSelf));
    }

    [Fact]
    public void Before_the_views_wake_nothing_shows_and_no_contact_counts()
    {
        StartWithViews(viewsOn: false);
        PlaceAt(ahead: true, "Barrier");
        RunSeconds(0.5f);
        Assert.False(FrontShown || FrontCameraDetection.frontTrigger);
        // The barrier has not moved since, so waking the views must pick up a contact that is
        // already there.
        Manager.BackCameraActiveStart();
        RunSeconds(0.2f);
        Assert.True(FrontShown);
    }

    [Fact]
    public void The_view_goes_when_the_car_leaves_the_obstacle_or_the_obstacle_goes()
    {
        StartWithViews();
        var barrier = PlaceAt(ahead: true, "Barrier");
        RunSeconds(0.3f);
        Assert.True(FrontShown);
        // Lifted 20 m, the barrier leaves the trigger in the ordinary way, with an exit.
        barrier.Transform.Position += new Vector3(0, 20, 0);
        RunSeconds(0.3f);
        Assert.False(FrontShown || FrontCameraDetection.frontTrigger);

        // Hidden, it sends no exit; the view goes all the same.
        barrier.Transform.Position -= new Vector3(0, 20, 0);
        RunSeconds(0.3f);
        Assert.True(FrontShown);
        barrier.SetActive(false);
        RunSeconds(0.3f);
        Assert.False(FrontShown || FrontCameraDetection.frontTrigger);
    }

    [Fact]
    public void Both_ends_close_and_the_car_settling_in_a_spot_the_view_holds()
    {
        StartWithViews();
        PlaceAt(ahead: true, "Barrier");
        PlaceAt(ahead: false, "Barrier");
        RunSeconds(0.3f);
        Assert.True(FrontShown);
        Player.parkedBool = true;
        // With no hits left an obstacle would normally lose its view; while parkedBool is set, the
        // view stays as it was. Clearing the flag lets the rule apply again.
        Player.hitCounter = 0;
        RunSeconds(0.3f);
        Assert.True(FrontShown, "The view froze while the car settles.");
        Player.parkedBool = false;
        RunSeconds(0.3f);
        Assert.False(FrontShown);
    }

    [Fact]
    public void Each_view_draws_into_the_picture_of_its_panel()
    {
        StartWithViews();
        foreach (var (end, panel) in new[] { ("FrontCameraDetection", Manager.frontCamera!), ("BackCameraDetection", Manager.backCamera!) })
        {
            var camera = Car.Transform.Find(end)!.GetChild(0).Require<Camera>();
            var picture = panel.Transform.Find("View")!.Require<Corvanta.Platform.Ui.RawImage>();
            // Camera and panel must share one texture object, since an equal but separate one
            // would stay blank.
            Assert.Same(camera.TargetTexture, picture.Texture);
            Assert.Same(Manager.sun!.Require<Light>(), camera.Require<ExcludeLights>().Light);
        }
    }

    [Fact]
    public void In_a_drag_race_neither_view_takes_part()
    {
        StartStage(1, 1);
        Step(2);
        // The whole detector is off, so it neither detects anything nor draws a view.
        Assert.False(Car.Transform.Find("FrontCameraDetection")!.GameObject.ActiveSelf);
        Assert.False(Car.Transform.Find("BackCameraDetection")!.GameObject.ActiveSelf);
    }
}
