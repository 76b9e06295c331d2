/*
 * Drives the yard car with a camera rig or a dashboard needle attached and checks what the player
 * would see. LoadWithCamera builds the rig that the camera tests share through Chase, while the
 * needle test builds its own object. The two nested hooks are handed to VehicleHooks: Views
 * records each view change reported to it, and Rev plays the rev button. Both are attached after
 * loading, so what happens during the load does not reach them.
 */
using Corvanta.Platform.Vehicles;
using static Corvanta.Platform.Vehicles.ChaseView;

namespace Corvanta.Tests.Vehicles;

public class CameraAndDashboardTests : DrivingTest
{
    private sealed class Views : IChaseViewHook
    {
        public List<ChaseView> Seen { get; } = [];

        public void ViewChanged(ChaseCamera camera, ChaseView view) => Seen.Add(view);
    }

    private sealed class Rev : IDashboardHook
    {
        public bool Held { get; set; }

        public bool RevButtonHeld() => Held;
    }

    private ChaseCamera Chase { get; set; } = null!;

    private void LoadWithCamera(bool wheelCamera = true)
    {
        // The extra callback reads Car, so it has to run after the yard has created the car.
        LoadYard(extra: () =>
        {
            var rig = new GameObject("Rig");
            Chase = rig.AddComponent(new ChaseCamera { Target = Car.Transform });
            Chase.WheelCamera = wheelCamera ? rig.AddChild("WheelCam") : null;
            Chase.FixedCamera = rig.AddChild("FixedCam");
            Chase.CinematicCamera = rig.AddChild("CinematicCam");
            // Starts switched off so that the chase camera has the car to itself until a test
            // swaps them.
            rig.AddComponent(new ShowcaseCamera { Target = Car.Transform }).Enabled = false;
        });
    }

    [Theory]
    [InlineData(true, new[] { ThirdPerson, Wheel, Fixed, Cinematic, Top, ThirdPerson, ThirdPerson })]
    [InlineData(false, new[] { ThirdPerson, Fixed, Cinematic, Top, ThirdPerson, ThirdPerson })] // no wheel camera: skipped
    public void TheViewButtonStepsThroughTheAvailableViews(bool wheelCamera, ChaseView[] expected)
    {
        LoadWithCamera(wheelCamera);
        var hook = new Views();
        VehicleHooks.ChaseView = hook;
        var distances = new List<(float, float)>();
        foreach (var _ in expected)
        {
            Chase.ChangeView();
            Step();
            // Third person comes up at two distances, so the view alone can't tell the stops
            // apart. After Top the near stop (7, 3.58) comes first and the next press gives the
            // far one (10, 5.29).
            if (Chase.View == ChaseView.ThirdPerson) distances.Add((Chase.Distance, Chase.Height));
        }

        Assert.Equal(expected, hook.Seen);
        Assert.Equal([(10f, 5.29f), (7f, 3.58f), (10f, 5.29f)], distances);
        Assert.Same(Chase, ChaseCamera.Current);
    }

    [Fact]
    public void TheChaseCameraFollowsBehindAndKeepsItsOrbitWithinLimits()
    {
        LoadWithCamera();
        Chase.SetThirdPerson(7, 3.58f);
        Drive(3, throttle: 1);
        var behind = Car.Transform.Position - Chase.Transform.Position;
        Assert.True(behind.Z > 4, $"{behind}");
        Assert.InRange(Chase.Transform.Position.Y, 2.5f, 4.5f);

        (Chase.MinOrbitY, Chase.MaxOrbitY) = (-10, 8);
        Chase.Orbit(0, 50);
        Assert.Equal(8, Chase.OrbitY);
        // From 8, a move of -100 stops at the lower limit of -10, while the 30 sideways passes
        // unclamped.
        Chase.Orbit(30, -100);
        Assert.Equal((30f, -10f), (Chase.OrbitX, Chase.OrbitY));
    }

    [Fact]
    public void TheShowcaseCircleTheCarWhenItTakesOver()
    {
        LoadWithCamera();
        Chase.Enabled = false;
        // Current is read while the showcase is still disabled, so it must not depend on the
        // component being enabled.
        var showcase = ShowcaseCamera.Current!;
        showcase.Enabled = true;
        Step();
        var first = showcase.Angle;
        RunSeconds(2);
        // 25 degrees a second for two seconds.
        Assert.Equal(first + 50, showcase.Angle, 1);
        // Height is flattened out because Distance is the horizontal radius of the orbit.
        Assert.Equal(showcase.Distance, Vector3.Distance(
            Car.Transform.Position with { Y = 0 }, showcase.Transform.Position with { Y = 0 }), 2);
    }

    [Fact]
    public void TheNeedleRevsWithTheButtonPinsAtTheTopAndShowsTheEngineOnceRacing()
    {
        var rev = new Rev();
        DashboardInput dash = null!;
        LoadYard(extra: () =>
        {
            var needle = new GameObject("Needle");
            dash = needle.AddComponent(new DashboardInput { Car = Car, Needle = needle.Transform });
        });
        VehicleHooks.Dashboard = rev;

        rev.Held = true;
        RunSeconds(1);
        Assert.InRange(dash.NeedleValue, 136, 140.1f); // 140 degrees a second
        Assert.Equal(Car.Engine.Max, Car.EngineRpm, 0); // pumped up, held within the band
        RunSeconds(1);
        // Two seconds at 140 a second would give 280, so this range shows the stop at the top.
        Assert.InRange(dash.NeedleValue, 230, 235);
        Assert.Equal(360 - dash.NeedleValue, dash.Needle!.LocalEulerAngles.Z, 1);

        rev.Held = false;
        RunSeconds(0.5f);
        // Half a second at 120 takes 60 off a needle that stood at no more than 235, which leaves
        // about 175.
        Assert.InRange(dash.NeedleValue, 170, 180); // 120 degrees a second above 140
        RunSeconds(5);
        Assert.InRange(dash.NeedleValue, -22, -20);

        DashboardInput.RPMNeedleBool = true;
        Step();
        // In this mode the needle shows engine speed divided by 35, so 7000 rpm would read 200.
        Assert.Equal(Car.EngineRpm / 35, dash.NeedleValue, 3);
    }
}
