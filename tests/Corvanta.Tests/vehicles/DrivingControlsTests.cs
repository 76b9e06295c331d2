/*
 * Checks the path from keys and on-screen buttons through DrivingControls to the car.
 * LoadWithControls makes a set with gas, brake and nitrous buttons and tells the car to read its
 * input from the controls. Scripted keys and direct calls to the buttons then stand for the
 * player, and a step lets the controls notice them. The button rates and the control scheme are
 * static, so they are shared by all sets of controls.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class DrivingControlsTests : DrivingTest
{
    /// <summary>
    /// Asks the function again at each release, so a test can change the answer by flipping a
    /// captured variable.
    /// </summary>
    private sealed class HoldWhile(Func<bool> held) : IButtonReleaseHook
    {
        public bool PressedAfterRelease(DrivingButton? button) => held();
    }

    private DrivingControls Controls { get; set; } = null!;

    private void LoadWithControls()
    {
        LoadYard(extra: () =>
        {
            var root = new GameObject("Controls");
            Controls = root.AddComponent<DrivingControls>();
            Controls.Gas = root.AddChild("Gas").AddComponent<DrivingButton>();
            Controls.Brake = root.AddChild("Brake").AddComponent<DrivingButton>();
            Controls.Nitrous = root.AddChild("Nitrous").AddComponent<DrivingButton>();
        }, setUp: car => car.InputSource = CarInputSource.Controls);
    }

    [Fact]
    public void KeysPressTheSameButtonsAndTheCarDrivesOnThem()
    {
        LoadWithControls();
        Input.Script.KeyDown(Key.W);
        Input.Script.KeyDown(Key.D);
        RunSeconds(2);

        Assert.True(Controls.Gas!.Pressing);
        Assert.Equal(1, Controls.Throttle);
        Assert.Equal(1, Controls.Steer); // no right button on screen: the key still steers
        Assert.True(Car.CurrentSpeed > 10);
        Assert.True(Car.Transform.Position.X > 0.5f);

        Input.Script.KeyUp(Key.W);
        Input.Script.KeyDown(Key.Space);
        // One step is enough for the key to count, but the input may still be rising, so only a
        // value above zero is asked for.
        Step();
        Assert.False(Controls.Gas.Pressing);
        Assert.True(Controls.HandbrakeInput > 0);
    }

    [Fact]
    public void OnlyThePlayersCarFollowsTheControlsInUse()
    {
        CarController other = null!;
        DrivingControls drag = null!;
        LoadWithControls();
        GameObject.Build(() =>
        {
            other = VehicleBuilder.Build("Traffic", new Vector3(10, 0, 0));
            // Built inactive, so the parking set is the one in use until the swap below.
            var dragRoot = new GameObject("DragControls", active: false);
            drag = dragRoot.AddComponent<DrivingControls>();
            drag.Gas = dragRoot.AddChild("Gas").AddComponent<DrivingButton>();
            return other;
        });

        Input.Script.KeyDown(Key.UpArrow);
        RunSeconds(1);
        Assert.True(Car.CurrentSpeed > 5);
        Assert.Equal(0, other.CurrentSpeed, 2);

        // The parking set goes, the drag set comes: its held gas drives the car on.
        Input.Script.KeyUp(Key.UpArrow);
        // The key is already up, so after the swap the throttle can only come from the drag set's
        // button.
        Controls.GameObject.SetActive(false);
        drag.GameObject.SetActive(true);
        drag.Gas!.Pressing = true;
        RunSeconds(1);
        Assert.Equal(1, Car.ThrottleInput);
    }

    [Fact]
    public void TheButtonsInputRisesAndFallsAtTheSharedRates()
    {
        LoadWithControls();
        // Both rates are per second: 6 x 0.1 s gives 0.6, and the next 0.1 s would reach 1.2 but
        // stops at 1.
        DrivingControls.ButtonSensitivity = 6;
        DrivingControls.ButtonGravity = 2;
        Controls.Gas!.Press();
        Step(3); // 0.1 s
        Assert.Equal(0.6f, Controls.Throttle, 2);
        Step(3);
        Assert.Equal(1, Controls.Throttle);

        Controls.Gas.Release();
        Step(3);
        // Falls by 2 x 0.1 s from 1.
        Assert.Equal(0.8f, Controls.Throttle, 2);
    }

    [Fact]
    public void AReleaseReadsWhatTheGameSaysAndHidingAButtonLetsItGo()
    {
        LoadWithControls();
        var nitrousRunning = true;
        VehicleHooks.ButtonRelease = new HoldWhile(() => nitrousRunning);

        Controls.Gas!.Press();
        Controls.Gas.Release();
        Input.Script.KeyDown(Key.S);
        // The key needs a step while it is down, or the press would never be seen before its
        // release.
        Step();
        Input.Script.KeyUp(Key.S);
        Step();
        Assert.True(Controls.Gas.Pressing);
        Assert.True(Controls.Brake!.Pressing, "a key release follows the same rule");

        nitrousRunning = false;
        // The earlier release was refused and isn't remembered, so the button has to be released
        // again once the answer changes.
        Controls.Gas.Release();
        Assert.False(Controls.Gas.Pressing);

        Controls.Nitrous!.Press();
        // No Release is called: deactivating the object is enough to end the press.
        Controls.Nitrous.GameObject.SetActive(false);
        Assert.False(Controls.Nitrous.Pressing);
    }

    [Fact]
    public void TheGearAndRespawnKeysRunTheirActionsOncePerPress()
    {
        LoadWithControls();
        var (gears, respawns) = (0, 0);
        Controls.GearPressed += () => gears++;
        Controls.RespawnPressed += () => respawns++;
        Input.Script.KeyDown(Key.Q);
        Input.Script.KeyDown(Key.R);
        // Both keys are held for three steps but count once. R stays down to the end and still
        // gives a single respawn, while Q and E each add one gear press.
        Step(3);
        Input.Script.KeyUp(Key.Q);
        Step();
        Input.Script.KeyDown(Key.E);
        Step();
        Assert.Equal((2, 1), (gears, respawns));
    }

    [Fact]
    public void TheSteeringWheelSpringsBackAndSteersOnlyInItsScheme()
    {
        LoadWithControls();
        var wheel = new GameObject("Wheel").AddComponent(new SteeringWheelControl { Centre = new Vector2(100, 100) });
        Controls.SteeringWheel = wheel;

        wheel.PointerDown(new Vector2(100, 200)); // straight up from the centre
        wheel.PointerDrag(new Vector2(200, 100)); // a quarter turn clockwise
        Assert.Equal(90, wheel.Angle, 3);
        // The wheel turns under the finger in any scheme, but Steer ignores it until the scheme is
        // SteeringWheel.
        Assert.Equal(0, Controls.Steer);
        DrivingControls.Scheme = ControlScheme.SteeringWheel;
        // A quarter turn gives a fifth of full steer.
        Assert.Equal(0.2f, Controls.Steer, 3);

        wheel.PointerUp();
        // A tenth of a second has to be enough to return from 90 degrees, and exactly to zero
        // without swinging past it.
        Step(3);
        Assert.Equal(0, wheel.Angle);
    }
}
