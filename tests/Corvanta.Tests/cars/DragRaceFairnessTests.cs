using Corvanta.Cars;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Cars;

/// <summary>The drag race judges the driver, not the keyboard or the frame rate: the rev key costs nothing after the
/// start, a shift can be late as well as early, a change of gear prompts nothing by itself, and the end of a race is
/// shown as it stands.</summary>
public sealed class DragRaceFairnessTests : LevelTest
{
    private static CarController Car => Manager.Player[Manager.p].Require<CarController>();

    private static CarController Opponent => GameObject.Find("AICar")!.Require<CarController>();

    private static GearShiftHandler Zone => GearShiftHandler.instance!;

    private static Text Verdict => GameObject.Find("GearText")!.Require<Text>();

    private static bool PromptShown => GameObject.Find("ShiftPrompt") is { ActiveInHierarchy: true };

    // Holds Space (or the on-screen button) until the race has started and for a while after it.
    private void RevWithSpaceToTheStart(float heldPastGo)
    {
        Input.Script.KeyDown(Key.Space);
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        RunSeconds(heldPastGo);
        Input.Script.KeyUp(Key.Space);
    }

    public enum Shifting { BeforeTheZone, OnThePrompt, Late, Never }

    // The gear-up key at each prompt, after a driver's reaction time; nothing when not shifting.
    private void Race(bool shift, float reaction = 0.2f) => Race(shift ? Shifting.OnThePrompt : Shifting.Never, reaction);

    // Before the zone: in each gear once the needle is within 10 degrees below the zone. Late: 1.5 s after the prompt.
    private void Race(Shifting shifting, float reaction = 0.2f)
    {
        var start = Time.Now;
        var prompted = -1.0;
        var lastShift = double.NegativeInfinity;
        if (shifting == Shifting.Late) reaction = 1.5f;
        while (!PlayerHandler.LevelClear && !PlayerHandler.gameOver)
        {
            Assert.True(Time.Now - start < 60, "The race never finished.");
            if (PromptShown && prompted < 0) prompted = Time.Now;
            var needle = Zone.Dashboard!.NeedleValue;
            var now = shifting switch
            {
                Shifting.OnThePrompt or Shifting.Late => prompted >= 0 && Time.Now - prompted >= reaction,
                Shifting.BeforeTheZone => !Car.Gearbox.ChangingGear && Time.Now - lastShift > 0.8
                    && needle >= Zone.ZoneLow - 10 && needle < Zone.ZoneLow,
                _ => false,
            };
            if (now)
            {
                TapKey(Key.E);
                (prompted, lastShift) = (-1, Time.Now);
            }
            else
            {
                Step();
            }
        }
    }

    [Fact]
    public void Space_revs_before_the_start_and_held_past_it_costs_no_distance()
    {
        StartStage(1, 1);
        var rev = GameObject.Find("RevButton")!.Require<DrivingButton>();
        rev.Press();
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        rev.Release();
        var from = Car.Transform.Position;
        RunSeconds(3);
        var withButton = Vector3.Distance(from, Car.Transform.Position);

        StartStage(1, 1);
        Input.Script.KeyDown(Key.Space);
        RunSeconds(1);
        Assert.True(Zone.Dashboard!.NeedleValue > 100, "Space revved the engine before the start.");
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        from = Car.Transform.Position;
        RunSeconds(1);
        Assert.Equal(0, Car.HandbrakeInput);
        Input.Script.KeyUp(Key.Space);
        RunSeconds(2);
        Assert.Equal(withButton, Vector3.Distance(from, Car.Transform.Position), 0.5f);
    }

    [Fact]
    public void Held_in_first_gear_the_needle_passes_above_the_zone_before_the_limiter_and_a_late_shift_is_bad()
    {
        StartStage(1, 1);
        RevWithSpaceToTheStart(0);
        RunUntil(() => PromptShown, maxSeconds: 10);
        var prompted = Time.Now;

        // Past the zone the prompt goes out while the engine still pulls below its limiter.
        RunUntil(() => !PromptShown, maxSeconds: 2);
        Assert.True(Zone.Dashboard!.NeedleValue > Zone.ZoneHigh);
        Assert.True(Car.EngineRpm < Car.MaxRpm - 1, "The needle left the zone only at the limiter.");

        // The gear-up key 1.5 s after the prompt came on.
        RunSeconds(1.5f - (float)(Time.Now - prompted));
        Assert.False(PromptShown);
        TapKey(Key.E);
        RunUntil(() => Verdict.Enabled, maxSeconds: 2);
        Assert.Equal("Bad Gear Shift", Verdict.Content);
    }

    [Fact]
    public void A_change_of_gear_swings_the_needle_without_prompting_or_letting_the_opponent_change_up()
    {
        StartStage(1, 1);
        RevWithSpaceToTheStart(0);
        RunUntil(() => Car.OnLimiter, maxSeconds: 10);
        var (entries, opponentGear) = (Zone.ZoneEntries, Opponent.Gearbox.CurrentGear);

        // A late shift: the free engine revs and then drops through the zone to the next gear's revs.
        TapKey(Key.E);
        var lowest = float.MaxValue;
        var settledFor = 0f;
        while (settledFor < 1)
        {
            lowest = MathF.Min(lowest, Zone.Dashboard!.NeedleValue);
            Assert.False(PromptShown, "The swing of the needle prompted a shift.");
            Assert.False(GearShiftHandler.gearShiftDelayIndicator);
            if (!Car.Gearbox.ChangingGear) settledFor += FrameSeconds;
            Step();
        }

        Assert.True(lowest < Zone.ZoneLow, $"The needle settled at {lowest:0} in the next gear.");
        Assert.Equal((entries, opponentGear), (Zone.ZoneEntries, Opponent.Gearbox.CurrentGear));

        // Rising into it again in the new gear is an entry as ever.
        RunUntil(() => PromptShown, maxSeconds: 10);
        Assert.Equal(entries + 1, Zone.ZoneEntries);
    }

    public static TheoryData<int> RaceRates => [15, 30, 60];

    [Theory]
    [MemberData(nameof(RaceRates))]
    public void The_first_race_is_won_by_clean_shifts_at_every_frame_rate(int fps)
    {
        FrameSeconds = 1f / fps;
        StartStage(1, 1);
        RevWithSpaceToTheStart(0.5f);
        Race(shift: true);
        Assert.True(PlayerHandler.LevelClear, "the race was lost");
    }

    [Theory]
    [MemberData(nameof(RaceRates))]
    public void The_first_race_is_lost_without_a_shift_and_ends_in_view_with_the_bars_where_the_cars_were(int fps)
    {
        FrameSeconds = 1f / fps;
        StartStage(1, 1);
        var handler = Manager.Player[Manager.p].Require<PlayerHandler>();
        RevWithSpaceToTheStart(0.5f);
        Race(shift: false);
        Assert.True(PlayerHandler.gameOver, "the race was won");

        // The race camera stands by the strip's end: the rival and the finish are in its view as the rival crosses,
        // and the finish while the player's car rolls on.
        var camera = handler.animatedCamera!;
        Assert.True(camera.Require<RaceCameraAnimation>().AtTheFinish);
        InView(camera, Opponent.Transform, GameObject.Find("Finish")!.Transform);

        // The player's bar holds the way the car still had to go when the rival crossed.
        var behind = handler.playerRemainingDistance;
        Assert.True(behind > 5, $"The player was only {behind:0.0} m behind.");
        RunSeconds(3.5f);
        Assert.Equal(behind, handler.playerLevelBar!.Value, 0.01f);
        Assert.Equal(0, handler.enemyLevelBar!.Value);
        InView(camera, GameObject.Find("Finish")!.Transform);
    }

    // Shifting before the zone no longer holds the opponent in its gear (it changes up at its own limiter), a late shift
    // costs the first race, and the later stages ask for upgrades however the gears are changed.
    [Theory]
    [InlineData(1, Shifting.BeforeTheZone, 30, false)]
    [InlineData(1, Shifting.BeforeTheZone, 15, false)]
    [InlineData(1, Shifting.OnThePrompt, 30, true)]
    [InlineData(1, Shifting.Late, 15, false)]
    [InlineData(1, Shifting.Late, 30, false)]
    [InlineData(1, Shifting.Late, 60, false)]
    [InlineData(1, Shifting.Never, 30, false)]
    [InlineData(5, Shifting.BeforeTheZone, 30, false)]
    [InlineData(5, Shifting.BeforeTheZone, 15, false)]
    [InlineData(5, Shifting.OnThePrompt, 15, false)]
    [InlineData(5, Shifting.OnThePrompt, 30, false)]
    [InlineData(5, Shifting.OnThePrompt, 60, false)]
    [InlineData(5, Shifting.Late, 30, false)]
    [InlineData(5, Shifting.Never, 30, false)]
    public void A_race_without_upgrades_is_won_only_by_changing_up_in_the_zone_on_the_first_stage(int stage, Shifting shifting, int fps, bool won)
    {
        FrameSeconds = 1f / fps;
        StartStage(stage, 1);
        RevWithSpaceToTheStart(0.5f);
        Race(shifting);
        Assert.Equal(won, PlayerHandler.LevelClear);
    }

    private static void InView(GameObject camera, params Transform[] seen)
    {
        foreach (var item in seen)
        {
            var way = Vector3.Normalize(item.Position - camera.Transform.Position);
            Assert.True(Vector3.Dot(way, camera.Transform.Forward) > MathF.Cos(25 * MathF.PI / 180), $"{item.GameObject.Name} is out of view.");
        }
    }
}
