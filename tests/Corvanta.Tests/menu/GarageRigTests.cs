/*
 * Exercises the camera rig that flies between the garage's cars, together with the display
 * settings applied when the menu opens. Tests open the menu, wait with Settle until the opening
 * flight ends, start a movement by a button or a rig call, and step frames until lerpStopBool
 * clears. The rig's counter names the slot it heads for, and AssertAtShowcaseView checks where the
 * camera really ended. The menu and the rig are told separately about a chosen car, so tests that
 * bypass the buttons call both.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Menu;

public sealed class GarageRigTests : MenuTest
{
    // Lets the opening flight to the stored car end, then puts the rig at rest.
    private void Settle()
    {
        // The flag is true during a flight and false at rest, so this waits for the landing, at
        // most 10 seconds.
        RunUntil(() => !Rig.lerpStopBool, 10);
        Step();
    }

    /// <summary>
    /// Steps the world itself and returns 0 if no flight is under way, so it has to be called right
    /// after a flight was started.
    /// </summary>
    private int FramesOfFlight()
    {
        var frames = 0;
        for (; Rig.lerpStopBool; frames++)
        {
            // A flight that never lands fails the test here instead of looping forever.
            if (frames > 600) Assert.Fail("The flight did not end.");
            Step();
        }

        return frames;
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 75)]
    [InlineData(6, 195)]
    public void A_flight_lasts_twice_as_fast_as_its_timer(int slot, int frames)
    {
        OpenMenu((Keys.Player, slot), (Keys.CarOwned(slot), 1));
        Settle();
        // The rig already rests at this slot when the new flight begins, so the count shows the
        // flight's timing and not the distance. One frame either way is allowed: slot 2 passes
        // with 74 to 76.
        Rig.lerpStopBoolFn();

        Assert.InRange(FramesOfFlight(), frames - 1, frames + 1);
        Assert.Equal(Rig.Target(slot)!.Transform.Position, Rig.Transform.Position);
    }

    [Theory]
    [InlineData(7, true, true, 5.6f)]
    [InlineData(7, true, false, 2)]
    [InlineData(7, false, true, 11)]
    [InlineData(11, true, true, 10)]
    [InlineData(11, true, false, 3)]
    [InlineData(11, false, false, 1)]
    public void The_opening_fly_in_has_its_own_flight_times(int slot, bool opening, bool next, float expected)
    {
        OpenMenu();
        Settle();
        // The slot and the direction are set directly, so no earlier flight through other cars
        // affects the time. Slot 7 forward takes 5.6 in the opening fly-in but 11 otherwise.
        Rig.counter = slot;
        Rig.nextClick = next;
        if (opening) Rig.StartClick();
        else Rig.lerpStopBoolFn();
        // The flight time is read after one frame of the flight has run.
        Step();

        Assert.Equal(expected, Rig.carTimer);
    }

    [Fact]
    public void A_lent_car_is_given_back_before_the_rig_takes_its_slot()
    {
        // Car 9 is selected on loan and car 3 was the one before it. The rig must read 3 at once;
        // a rig that took its slot too early would fly to 9.
        OpenMenu((Keys.Player, 9), (Keys.TryRewardPressed, 1), (Keys.PlayerPrevious, 3));

        Assert.Equal(3, Rig.counter);
        RunUntil(() => !Rig.lerpStopBool, 5);
        Assert.Equal(Rig.Target(3)!.Transform.Position, Rig.Transform.Position);
    }

    [Fact]
    public void A_flight_waits_for_a_car_body_in_the_trigger()
    {
        OpenMenu();
        Settle();
        var car = Menu.Player[0].Transform;
        var stand = car.Position;
        // Moves the car 40 units out of the trigger while the camera stays aimed at its slot.
        car.Position += new Vector3(0, 0, -40);
        Rig.lerpStopBoolFn();
        // Three seconds is well beyond this slot's usual 30 frames, so only the missing car can be
        // holding the flight open.
        RunSeconds(3);
        Assert.False(Rig.playerDetected);
        Assert.True(Rig.lerpStopBool);

        car.Position = stand;
        // With the car back, the flight ends within two frames instead of starting its time over.
        Step(2);
        Assert.False(Rig.lerpStopBool);
    }

    [Fact]
    public void Car_bar_choices_rush_the_camera_faster_each_time()
    {
        OpenMenu();
        Settle();
        // The first choice gives a speed of 520, and a choice of another car adds 500 for 1020.
        // Choosing car 9 again adds nothing, because it is already the target.
        Rig.Car_Click(7);
        Assert.Equal(new Vector2(-1700, 0), BarPosition);
        Assert.Equal(520, Rig.speed);
        Assert.Equal(0, Rig.timer);
        // The step is worked out from the speed during the frame, not by the click.
        Step();
        Assert.Equal(520, Rig.step);

        Rig.Car_Click(9);
        Assert.Equal(1020, Rig.speed);
        Rig.Car_Click(9);
        Assert.Equal(1020, Rig.speed);
        Assert.Equal(9, Rig.counter);
    }

    [Fact]
    public void A_close_up_holds_until_an_orbit_or_a_car_bar_choice_ends_it()
    {
        OpenMenu();
        Settle();
        Rig.VehicleRimColorLerp();
        // Time for the camera to reach the close-up, so that the exact position can be compared.
        RunSeconds(3);
        var rim = Rig.vehicleRimColorLookAt[0].lookAtPosition!.Transform.Position;
        Assert.Equal(rim, Rig.Transform.Position);

        // An open customisation panel asks for a flight every frame; the close-up still wins.
        Rig.customizationPanel = Menu.garragePanel;
        Menu.garragePanel!.SetActive(true);
        RunSeconds(1);
        Assert.Equal(rim, Rig.Transform.Position);

        // A new close-up takes over from the old one: the wheel's flag clears and the camera
        // leaves the rim within a frame.
        Rig.VehicleNoPlateLerp();
        Step();
        Assert.False(Rig.wheelRimColorLerpStartBool);
        Assert.NotEqual(rim, Rig.Transform.Position);

        // The panel is taken away first, since while active it would keep asking for flights and
        // blur what the orbit does.
        Rig.customizationPanel = null;
        Rig.Orbit360();
        Assert.Null(Rig.ActiveCloseUp);
        Assert.True(Rig.cameraOrbitBool);
        Settle();
        Assert.Equal(Rig.Target(0)!.Transform.Position, Rig.Transform.Position);
    }

    [Fact]
    public void The_opening_fly_in_brings_the_garage_back_and_then_clears_the_surroundings()
    {
        OpenMenu();
        Settle();
        Menu.Play();
        Rig.StartClick();
        // Both objects are put in the opposite state to the one expected, so the fly-in itself has
        // to change them.
        Menu.garragePanel!.SetActive(false);
        Menu.environment!.SetActive(true);

        RunUntil(() => !Rig.lerpStopBool, 5);
        Assert.True(Shown(Menu.garragePanel));
        Assert.True(Shown(Menu.whiteCanvas));
        // The surroundings are still there at the landing and go only in the following 1.1
        // seconds, by which time the touch pad is back too.
        Assert.True(Menu.environment.ActiveSelf);
        RunSeconds(1.1f);
        Assert.False(Menu.environment.ActiveSelf);
        Assert.True(Shown(Rig.touchPad));
    }

    [Fact]
    public void The_rig_sets_the_menus_frame_rate_and_detail()
    {
        // Set before the menu opens, because the detail level is chosen from the memory at that
        // point; 3072 falls in the range for level 3.
        Device.Current.MemoryMegabytes = 3072;
        OpenMenu();

        Assert.Equal(30, Time.TargetFrameRate);
        Assert.False(Time.VerticalSync);
        Assert.Equal(3, Screen.QualityLevel);
    }

    /// <summary>
    /// The last size is not among those that are lowered and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1024, 576)]
    [InlineData(1920, 1080, 1600, 900)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(2400, 1080, 2400, 1080)]
    public void Common_resolutions_are_lowered_one_step(int width, int height, int loweredWidth, int loweredHeight) =>
        Assert.Equal((loweredWidth, loweredHeight), DisplaySettings.LoweredResolution(width, height));

    /// <summary>
    /// The rows sit on both sides of each limit: up to 1024 gives 0, from 1025 to 4095 gives 3, and
    /// 4096 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1024, 0)]
    [InlineData(1025, 3)]
    [InlineData(4095, 3)]
    [InlineData(4096, 4)]
    public void Detail_follows_the_memory(int megabytes, int level) => Assert.Equal(level, DisplaySettings.QualityFor(megabytes));

    // The camera stands at the showcase spot of the slot and looks at its look target.
    private static void AssertAtShowcaseView(int slot, string how)
    {
        var spot = Rig.Target(slot)!.Transform.Position;
        // The wanted direction is taken from where the camera actually is, so a small error in
        // position does not count as an error in aim as well.
        var look = Rotations.Look(Rig.LookTarget(slot)!.Transform.Position - Rig.Transform.Position);
        // Allows 3 centimetres and, below, one degree; the message gives the distance by which the
        // camera missed.
        Assert.True(Vector3.Distance(spot, Rig.Transform.Position) < 0.03f,
            $"{how}: the camera stopped {Vector3.Distance(spot, Rig.Transform.Position):0.00} m from slot {slot}'s view.");
        Assert.True(Rotations.Angle(look, Rig.Transform.Rotation) < 1, $"{how}: the camera does not face slot {slot}'s car.");
    }

    private void FlyToEnd(string how)
    {
        // One frame passes first so that a flight asked for by the last press can begin; without
        // it the flag might still be clear and the method would return before the flight.
        Step();
        if (Rig.lerpStopBool) RunUntil(() => !Rig.lerpStopBool, 20, how);
    }

    [Fact]
    public void Next_and_previous_in_a_garage_visit_end_at_every_cars_showcase_view()
    {
        OpenMenu();
        Settle();
        PressButton("GarageButton");
        FlyToEnd("the opening fly-in");
        Assert.True(Rig.startingLerp);

        // Slot 0 is already on show, so the way forward starts at 1. The way back starts at Slots
        // - 2, because the camera then stands at the last slot.
        for (var slot = 1; slot < VehicleManager.Slots; slot++)
        {
            PressButton("NextCar");
            FlyToEnd($"> to {slot}");
            AssertAtShowcaseView(slot, $"> to {slot}");
        }

        for (var slot = VehicleManager.Slots - 2; slot >= 0; slot--)
        {
            PressButton("PreviousCar");
            FlyToEnd($"< to {slot}");
            AssertAtShowcaseView(slot, $"< to {slot}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_bar_choice_ends_at_the_chosen_cars_view_from_every_other_car(bool garageVisit)
    {
        OpenMenu();
        Settle();
        // The fly-in is started but not waited for, so the first choice also has to cope with a
        // flight in progress.
        if (garageVisit) Rig.StartClick();

        // Follows the order of a touch on the car bar: the menu shows the car, the rig sets off,
        // and the touch ends before the flight is awaited.
        void Choose(int car)
        {
            Menu.TouchedPlayer(car);
            Rig.Car_Click(car);
            Menu.ScreenTouchEnd();
            FlyToEnd($"car {car}");
        }

        for (var from = 0; from < VehicleManager.Slots; from++)
        {
            for (var to = 0; to < VehicleManager.Slots; to++)
            {
                if (to == from) continue;
                // Returns to the starting car before each choice, so each ordered pair of
                // different cars is flown from a known view.
                Choose(from);
                Choose(to);
                AssertAtShowcaseView(to, $"car {from} to car {to}");
            }
        }
    }

    /// <summary>
    /// Each tab is paired with both ways of closing the panel. A tab belongs here only if it starts
    /// a close-up, since the test asserts that one is active.
    /// </summary>
    public static TheoryData<string, string> CloseUps => new()
    {
        { "RIMSTab", "CustomisationDone" }, { "RIMSTab", "CustomisationBack" },
        { "RIMCOLOURTab", "CustomisationDone" }, { "RIMCOLOURTab", "CustomisationBack" },
        { "DECALSTab", "CustomisationDone" }, { "DECALSTab", "CustomisationBack" },
        { "CAMBERTab", "CustomisationDone" }, { "CAMBERTab", "CustomisationBack" },
        { "SUSPENSIONTab", "CustomisationDone" }, { "SUSPENSIONTab", "CustomisationBack" },
        { "MIRRORSTab", "CustomisationDone" }, { "MIRRORSTab", "CustomisationBack" },
        { "NEONTab", "CustomisationDone" }, { "NEONTab", "CustomisationBack" },
        { "PLATETab", "CustomisationDone" }, { "PLATETab", "CustomisationBack" },
    };

    // The open panel keeps the camera flying back to the car, so the flight timer runs all the while; a close-up can
    // begin at any point of it, which the waits before the tab press walk through.
    [Theory]
    [MemberData(nameof(CloseUps))]
    public void Closing_a_close_up_brings_the_camera_back_to_the_cars_view(string tab, string close)
    {
        OpenMenu();
        Settle();
        PressButton("GarageButton");
        FlyToEnd("the opening fly-in");

        // Waits of 0, 4, 8 and so on up to 44 frames, twelve in all, within one visit; each round
        // starts from the view the last one restored.
        for (var wait = 0; wait < 45; wait += 4)
        {
            PressButton("Customise");
            Step(wait);
            PressButton(tab);
            // Long enough for the close-up to be well under way, but closing must work whether or
            // not the camera has arrived.
            RunSeconds(1.5f);
            Assert.NotNull(Rig.ActiveCloseUp);
            PressButton(close);
            FlyToEnd($"{tab} then {close} after {wait} frames");
            AssertAtShowcaseView(0, $"{tab} then {close} after {wait} frames");
        }

        // Leaving the garage must not disturb the view either.
        PressButton("GarageBack");
        RunSeconds(2);
        AssertAtShowcaseView(0, "the main menu");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void The_chosen_car_card_is_wholly_on_screen_at_every_window_width(int width, int height)
    {
        // The window is resized before the menu opens, so the layout is built for this size.
        Screen.Resize(width, height);
        OpenMenu();
        Menu.Play();
        Step();
        var bar = GameObject.Find("CarBar")!.Require<RectTransform>().ScreenRect;
        // Goes up from car 1 to the last and back down to 0, so the bar is scrolled in both
        // directions and each card is reached from a neighbour.
        int[] order = [.. Enumerable.Range(1, VehicleManager.Slots - 1), .. Enumerable.Range(0, VehicleManager.Slots - 1).Reverse()];
        foreach (var car in order)
        {
            Menu.TouchedPlayer(car);
            Rig.Car_Click(car);
            Step();
            var card = GameObject.Find($"CarCard{car}")!.Require<RectTransform>().ScreenRect;
            // The card must fit inside the bar and the window at once, so the narrower limit
            // counts on each side.
            Assert.True(card.Min.X >= Math.Max(0, bar.Min.X) && card.Max.X <= Math.Min(width, bar.Max.X),
                $"Car {car}'s card spans {card.Min.X:0} .. {card.Max.X:0} of a {width}-pixel screen.");
        }
    }

    private static Vector2 BarPosition => Anchored(Rig.carSelectionBar);
}
