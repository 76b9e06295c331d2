/*
 * Plays challenge levels far enough to see their moving parts work: number plates, the turning bar
 * and falling drums, the sign behind the bay and the sweep over the respawn button. The tests find
 * the props by name in the loaded level, so renaming one there breaks the test that looks for it.
 * Tests that drive or respawn first wait until the driving controls exist, since input has nothing
 * to act on before that.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Levels;

public sealed class LevelPropsInPlayTests : LevelTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_level_car_carries_the_plate_text_the_garage_stored(int slot)
    {
        // The text is stored before the start, so the car finds it when the level sets it up;
        // Manager.p is the index of the car in play.
        Prefs.SetString(MenuKeys.NumberPlateText, "PARK 77");
        StartChallenge(1, (Keys.Player, slot));
        Step();
        var plates = Manager.Player[Manager.p].Require<CarBody>().PlateTexts;
        Assert.Equal(2, plates.Length);
        Assert.All(plates, plate => Assert.Equal("PARK 77", plate.Text));
    }

    [Fact]
    public void In_the_lane_of_cones_a_bar_turns_and_a_stack_of_drums_falls_when_the_car_drives_in()
    {
        StartChallenge(3);
        var bar = GameObject.Find("Turnstile")!.Transform;
        var start = bar.EulerAngles.Y;
        RunSeconds(1);
        // The bar turns 30 degrees a second. DeltaAngle compares across the full circle, so a turn
        // from 350 to 20 counts as 30 and not as -330.
        Assert.Equal(30, MathUtil.DeltaAngle(start, bar.EulerAngles.Y), 1);

        var drums = GameObject.Find("DrumTrigger")!.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(3, drums.Count);
        // Kinematic drums stand still whatever touches them; they can fall only after the trigger
        // has released them, which the last check looks for.
        Assert.All(drums, drum => Assert.True(drum.IsKinematic));
        var car = Manager.Player[Manager.p];
        // A body with frozen axes could not move into the trigger, so the hold is lifted before
        // the car is set down beside its centre.
        car.Require<Rigidbody>().Constraints = RigidbodyConstraints.None;
        car.Transform.Position = GameObject.Find("DrumTrigger")!.Transform.Position + new Vector3(-1.5f, -1, 0);
        RunSeconds(0.5f);
        Assert.All(drums, drum => Assert.False(drum.IsKinematic));
    }

    // The board behind the bay turns with the view: it faces the camera from the start and again after the car moved.
    [Fact]
    public void The_sign_behind_the_bay_keeps_facing_the_camera()
    {
        StartChallenge(3);
        var sign = GameObject.Find("ParkSign")!.Transform;
        RunUntil(() => Platform.Vehicles.DrivingControls.Current is not null, maxSeconds: 8);
        foreach (var seconds in (ReadOnlySpan<float>)[0.1f, 2])
        {
            // Two seconds become 120 held frames at 60 a second, enough for the car to move and
            // take the camera along.
            if (seconds > 1) TapKey(Platform.Input.Key.W, heldFrames: (int)(seconds * 60));
            else RunSeconds(seconds);
            var toCamera = Vector3.Normalize(Camera.Main!.Transform.Position - sign.Position);
            // A dot product above 0.99 allows the sign to be about 8 degrees off the line to the
            // camera.
            Assert.True(Vector3.Dot(sign.Forward, toCamera) > 0.99f, $"The sign looks away after {seconds} s.");
        }
    }

    // The respawn holds the car for a second; the sweep over its button shows that second, by key or by click.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_respawn_fills_the_sweep_over_its_button_for_the_second_the_car_is_held(bool byKey)
    {
        StartChallenge(3);
        RunUntil(() => Platform.Vehicles.DrivingControls.Current is not null, maxSeconds: 8);
        var button = GameObject.Find("RespawnButton")!;
        var sweep = button.Transform.Children.Single(child => child.GameObject.Name == "CoolDown").GameObject;
        Assert.False(sweep.ActiveSelf);
        // The window draws a radial fill as a pie out to the edge of its shape: only a round sweep stays on the round button.
        var (face, pie) = (button.Require<Platform.Ui.Image>(), sweep.Require<Platform.Ui.Image>());
        // Twice the corner radius reaching the full width makes the rounded panel a circle: a
        // button 100 wide needs a radius of at least 50.
        Assert.True(face.Sprite is { Shape: Platform.Ui.SpriteShape.RoundedPanel } rounded && rounded.CornerRadius * 2 >= face.RectTransform.Rect.Width);
        Assert.Equal(Platform.Ui.SpriteShape.Circle, pie.Sprite!.Shape);
        Assert.Equal(face.RectTransform.ScreenRect, pie.RectTransform.ScreenRect);
        if (byKey) TapKey(Platform.Input.Key.R);
        else Press("RespawnButton");
        RunSeconds(0.5f);
        Assert.True(sweep.ActiveSelf);
        // Halfway through the second the fill should be near 0.5; the wide band leaves room for
        // frame steps. At 1.2 s the sweep must be gone.
        Assert.InRange(sweep.Require<Platform.Ui.Image>().FillAmount, 0.3f, 0.7f);
        RunSeconds(0.7f);
        Assert.False(sweep.ActiveSelf);
    }
}
