/*
 * Plays scripted input into a live interface and checks what buttons, keys and behaviours receive.
 * Input is either loaded as a whole script or sent through Input.Script and PressButton, and it
 * takes effect as frames run. Frames last 1/30 s, from which the expected times and axis values
 * follow. A press that cannot reach its target is reported as an error and kept in
 * Input.Script.Failure.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Inputs;

/// <summary>Input scripts played into a running scene, frame by frame.</summary>
public sealed class ScriptedInputTests : EngineTest
{
    private const string SceneName = "ScriptedInputScene";

    [Fact]
    public void A_script_plays_keys_clicks_and_presses_at_their_times()
    {
        var pressed = new List<string>();
        Runtime.Catalogue.Add(SceneName, () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            // Both buttons are placed from the centre and 200 wide, so they lie side by side
            // without overlapping and a click can hit only one.
            foreach (var (name, x) in new[] { ("Play", -200f), ("Shop", 200f) })
            {
                var button = UiFactory.Button(canvas.Transform, name, name, Vector2.One / 2, new Vector2(x, 0), new Vector2(200, 80));
                button.OnClick.AddListener(() => pressed.Add($"{name} at {Time.UnscaledNow:0.00}"));
            }
        });
        // The two entries for 0.3 s keep their order. The click goes down in frame 9 and up in
        // frame 10, which is 0.33 s; the press follows in frames 11 and 12, which is 0.40 s.
        Input.Script.Load(InputScript.Parse("""
            0.1 down W
            0.5 up W
            0.3 click 0.6563 0.5
            0.3 press Play
            """));
        LoadScene(SceneName);

        var held = new List<long>();
        var wentDown = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            if (Input.GetKey(Key.W)) held.Add(Time.FrameCount);
            // True only in the frame where the key goes down, so holding W for 12 frames counts
            // once.
            if (Input.GetKeyDown(Key.W)) wentDown++;
        }

        // Frames are 1/30 s: W is held from 0.1 s up to (not including) 0.5 s.
        Assert.Equal(Enumerable.Range(3, 12).Select(frame => (long)frame), held);
        Assert.Equal(1, wentDown);

        // The click of 0.3 s lands on Shop (x = 840 of 1280) and releases a frame later; the press waits for that.
        Assert.Equal(["Shop at 0.33", "Play at 0.40"], pressed);
        Assert.True(Input.Script.IsIdle);
    }

    [Fact]
    public void Pressing_a_name_that_is_not_shown_or_is_covered_is_an_error_and_fails_the_script()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var hidden = UiFactory.Button(canvas.Transform, "Hidden", "Hidden", Vector2.One / 2, Vector2.Zero, new Vector2(100, 50));
        UiFactory.Button(canvas.Transform, "Covered", "Covered", Vector2.One / 2, Vector2.Zero, new Vector2(100, 50));
        // Added last, so it lies over the buttons before it.
        UiFactory.Panel(canvas.Transform, "Curtain");
        hidden.GameObject.SetActive(false);
        Step();

        PressButton("Hidden");
        ExpectError("no interface object named \"Hidden\"");
        Assert.Equal("press Hidden: no interface object named \"Hidden\" is shown", Input.Script.Failure);

        // The covering element is not clicked in its place.
        var curtainClicks = 0;
        // Gives the curtain a click counter; without it, a press that landed on the curtain would
        // go unnoticed.
        GameObject.Find("Curtain")!.AddComponent<Button>().OnClick.AddListener(() => curtainClicks++);
        PressButton("Covered");
        ExpectError("press Covered: it lies under \"Curtain\"");
        Assert.Equal(0, curtainClicks);

        // Of two shown elements of one name, the one not covered takes the press.
        var top = UiFactory.Canvas("Top", sortOrder: 5);
        var shownClicks = 0;
        UiFactory.Button(top.Transform, "Covered", "Covered", Vector2.One / 4, Vector2.Zero, new Vector2(100, 50)).OnClick.AddListener(() => shownClicks++);
        Step();
        PressButton("Covered");
        Assert.Equal((1, 0), (shownClicks, curtainClicks));
    }

    // A button slid past the window's edge (the puzzle's SKIP on its start screen) is out of the mouse's reach.
    [Theory]
    [InlineData(-300f, false)]
    [InlineData(-40f, true)]
    [InlineData(0f, true)]
    public void A_press_reaches_only_the_part_of_an_element_inside_the_window(float leftEdge, bool pressed)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var clicks = 0;
        // The position is that of the button's centre, so adding half the width puts its left edge
        // at leftEdge. At -300 it ends at -200, fully outside; at -40 a strip of 60 remains
        // visible.
        var button = UiFactory.Button(canvas.Transform, "Edge", "Edge", new Vector2(0, 0.5f), new Vector2(leftEdge + 50, 0), new Vector2(100, 50));
        button.OnClick.AddListener(() => clicks++);
        Step();

        PressButton("Edge");

        Assert.Equal(pressed ? 1 : 0, clicks);
        if (pressed) return;
        // A button out of reach gives the same message as one that does not exist.
        ExpectError("no interface object named \"Edge\"");
        Assert.Equal("press Edge: no interface object named \"Edge\" is shown", Input.Script.Failure);
    }

    [Fact]
    public void Losing_the_focus_releases_what_is_held_and_tells_the_game()
    {
        var listener = new GameObject("Listener").AddComponent<FocusListener>();
        var canvas = UiFactory.Canvas("Canvas");
        var gas = UiFactory.Button(canvas.Transform, "Gas", null, Vector2.One / 2, Vector2.Zero, new Vector2(100, 100));
        Step();

        Input.Script.KeyDown(Key.UpArrow);
        // Holds the button with the pointer, so that a key and a pointer are both down when the
        // focus goes.
        Input.Script.PointerDown(gas.Require<RectTransform>().ScreenRect.Center);
        Step();
        Assert.True(gas.IsPressed);
        Input.Script.Focus(false);
        Step();
        Assert.False(Input.GetKey(Key.UpArrow));
        // The release is reported like an ordinary one, so code that waits for the key to come up
        // still gets its signal.
        Assert.True(Input.GetKeyUp(Key.UpArrow));
        Assert.False(gas.IsPressed);

        // Minimising pauses the game, while losing the focus only sends a message; the restore
        // below sends the two in reverse order.
        Input.Script.Minimise(true);
        Step();
        Input.Script.Minimise(false);
        Input.Script.Focus(true);
        Step();
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], listener.Heard);
        Assert.False(Runtime.IsPaused);
    }

    [Fact]
    public void Keyboard_axes_ease_in_and_out_and_snap_back_when_reversed()
    {
        Input.Script.KeyDown(Key.D);
        Step(5);
        Assert.Equal(1, Input.GetAxisRaw("Horizontal"));
        // The axis gains 0.1 a frame, so five frames give 0.5, while the raw value is 1 from the
        // start.
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 3);

        Input.Script.KeyDown(Key.LeftArrow);
        Step();
        // Keys for opposite directions cancel each other out.
        Assert.Equal(0, Input.GetAxisRaw("Horizontal"));
        Input.Script.KeyUp(Key.D);
        Step();
        // The value was still positive when the direction turned. It drops to 0 first and then
        // moves one step, giving -0.1; plain easing would still be above zero.
        Assert.Equal(-0.1f, Input.GetAxis("Horizontal"), 3);

        Input.Script.KeyUp(Key.LeftArrow);
        Step(2);
        // Easing back stops at exactly 0 and does not swing past it in the second frame.
        Assert.Equal(0, Input.GetAxis("Horizontal"));
        Assert.Equal(0, Input.GetAxis("Vertical"));
        // A name that is no known axis throws instead of reading as 0.
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_scripted_click_ends_where_it_began_while_a_window_mouse_reports_elsewhere()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var clicks = 0;
        UiFactory.Button(canvas.Transform, "Play", "Play", Vector2.One / 2, Vector2.Zero, new Vector2(200, 80)).OnClick.AddListener(() => clicks++);
        // This mouse reports its corner on every poll. If that moved the pointer during the
        // scripted click, the release would miss the button and no click would count.
        InputSystem.Current.Device = new ParkedMouse();
        Step();

        PressButton("Play");
        Assert.Equal(1, clicks);
        Step();
        // Once the click is over, the window's mouse sets the position again.
        Assert.Equal(Vector2.Zero, Input.MousePosition);
    }

    /// <summary>A window's mouse resting in the lower-left corner.</summary>
    private sealed class ParkedMouse : IInputSource
    {
        /// <summary>
        /// Pointer events count y from the top, so the full height is the bottom edge, which
        /// MousePosition reads as 0.
        /// </summary>
        public void Poll(InputEvents events) => events.PointerMoved(0, Platform.Devices.Screen.Height);
    }

    /// <summary>
    /// Writes both messages into one list, so that their order relative to each other can be
    /// checked.
    /// </summary>
    private sealed class FocusListener : Behaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnApplicationFocus(bool focused) => Heard.Add($"focus {focused}");

        protected override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");
    }
}
