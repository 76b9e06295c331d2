/*
 * Drives the scripted pointer against small canvases and checks which element receives it and what
 * the buttons then report. Listeners append to the shared _calls list, so the order and number of
 * its entries show which clicks arrived. Raycast asks directly what lies under a point, while
 * ClickOn, PressButton and Input.Script send presses through the input system. The trees are
 * stepped before the first press, and later changes to visibility, groups, masks or scenes are
 * made between presses to see who gets the next one.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>Which element the pointer reaches, and what buttons make of presses.</summary>
public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty and holds the calls of
    /// one test alone.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void The_topmost_shown_element_takes_the_press()
    {
        var low = UiFactory.Canvas("Low", sortOrder: 0);
        var garage = AddButton(low.Transform, "Garage");
        var modes = UiFactory.Panel(low.Transform, "ModePanel");
        var high = UiFactory.Canvas("High", sortOrder: 5);
        var overlay = UiFactory.Panel(high.Transform, "Overlay", active: false);
        Step();

        // The later sibling covers the button.
        ClickOn("Garage");
        Assert.Empty(_calls);
        Assert.True(EventSystem.Current.IsPointerOverUi);

        modes.GameObject.SetActive(false);
        PressButton("Garage");
        Assert.Equal(["Garage"], _calls);

        // A canvas of a higher order covers everything of a lower one, whatever the creation order.
        overlay.GameObject.SetActive(true);
        ClickOn("Garage");
        Assert.Single(_calls);
        Assert.Equal("Overlay", EventSystem.Current.Raycast(garage.RectTransform().ScreenRect.Center)?.Name);

        // The overlay object stays active; turning off its canvas alone is enough to uncover the
        // button.
        high.Enabled = false;
        PressButton("Garage");
        Assert.Equal(2, _calls.Count);

        // A disabled canvas inside another hides its branch from the pointer and from the window.
        var inner = UiFactory.Canvas("Inner", parent: low.Transform);
        // Buttons from AddButton start at the centre of their parent, so this one is moved up to
        // keep clear of Garage.
        AddButton(inner.Transform, "InnerButton").RectTransform().AnchoredPosition = new Vector2(0, 200);
        Step();
        PressButton("InnerButton");
        inner.Enabled = false;
        // This press finds nothing to hit and is reported as an error, which the next line
        // expects. The list therefore gains InnerButton once, from the press before the canvas was
        // disabled.
        PressButton("InnerButton");
        ExpectError("\"InnerButton\" is shown");
        Assert.Equal(["Garage", "Garage", "InnerButton"], _calls);
        Assert.DoesNotContain(EventSystem.Current.DrawList(), item => item.Graphic.Name == "InnerButton");
    }

    [Fact]
    public void Canvas_groups_let_the_pointer_through_or_lock_the_controls_below()
    {
        var canvas = UiFactory.Canvas("Canvas");
        AddButton(canvas.Transform, "Under");
        // The cover is a later sibling of Under and its button has the same place and size, so
        // Over lies exactly on top.
        var cover = UiFactory.Group(canvas.Transform, "Cover").GameObject;
        var group = cover.AddComponent<CanvasGroup>();
        var over = AddButton(cover.Transform, "Over");
        Step();

        // A locked button still absorbs the press: Under hears nothing, and Over is neither
        // clicked nor selected but takes its disabled tint.
        group.Interactable = false;
        PressButton("Over");
        Assert.Empty(_calls);
        Assert.Null(SelectedName);
        Assert.Equal(over.DisabledColor, over.CurrentTint);
        Assert.Equal(UiFactory.ButtonColor * over.DisabledColor, over.TargetGraphic!.DrawColor);

        // Now the pointer passes through Over to the button beneath. Alpha multiplies into the
        // drawn colour on top of the disabled tint, because the group is still not interactable.
        group.BlocksRaycasts = false;
        group.Alpha = 0.5f;
        PressButton("Under");
        Assert.Equal(["Under"], _calls);
        Assert.Equal(0.5f * over.DisabledColor.A, over.TargetGraphic.DrawColor.A, 3);

        // Disabling the component cancels its settings together, although Interactable and
        // BlocksRaycasts are still false.
        group.Enabled = false;
        PressButton("Over");
        Assert.Equal(["Under", "Over"], _calls);
        Assert.Equal("Over", SelectedName);
    }

    [Fact]
    public void Masks_clip_the_pointer_to_the_visible_part()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var window = UiFactory.Element(canvas.Transform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        window.GameObject.AddComponent<RectMask>();
        var inside = AddButton(window.Transform, "Half");
        // Measured from the centre of the window, the mask spans -100 to 100 and the button 50 to
        // 250, so only its leftmost 50 units show.
        inside.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(150, 0), new Vector2(200, 50));
        Step();

        var rect = inside.RectTransform().ScreenRect;
        Assert.Equal("Half", EventSystem.Current.Raycast(new Vector2(rect.X + 10, rect.Center.Y))?.Name);
        Assert.Null(EventSystem.Current.Raycast(new Vector2(rect.Max.X - 10, rect.Center.Y)));

        // A scripted press aims at the visible part.
        PressButton("Half");
        Assert.Equal(["Half"], _calls);

        // Scaled to nothing, a button takes no press even at its pivot.
        var pedal = AddButton(canvas.Transform, "Pedal");
        pedal.RectTransform().AnchoredPosition = new Vector2(-400, 0);
        // The hit before the scaling proves that the point is right, so the null afterwards is due
        // to the zero width. No frame runs in between: the hit test sees the new scale at once.
        Assert.Equal("Pedal", EventSystem.Current.Raycast(pedal.RectTransform().ScreenPosition)?.Name);
        pedal.Transform.LocalScale = new Vector3(0, 1, 1);
        Assert.Null(EventSystem.Current.Raycast(pedal.RectTransform().ScreenPosition));
    }

    [Fact]
    public void Listeners_run_in_order_with_their_constants_and_a_failing_one_spares_the_rest()
    {
        var canvas = UiFactory.Canvas("Canvas");
        // Made without AddButton, which would add a listener of its own to the expected order.
        var button = UiFactory.Button(canvas.Transform, "Speed2", "2x", Vector2.One / 2, Vector2.Zero, new Vector2(100, 60));
        var target = button.GameObject.AddComponent<Recorder>();
        target.Calls = _calls;
        button.OnClick.AddListener(() => _calls.Add("first"));
        button.OnClick.AddListener(level => _calls.Add($"level {level}"), 2);
        // The exception is reported as an error rather than passed to the caller, and the three
        // listeners after it still run.
        button.OnClick.AddListener(_ => throw new InvalidOperationException("broken listener"), "x");
        button.OnClick.AddListener(url => _calls.Add(url), "https://example.org");
        // Calls are bound by method name and an optional constant, which must match the method's
        // parameter.
        button.OnClick.AddCall(target, nameof(Recorder.SpeedCheck), 3);
        button.OnClick.AddCall(target, nameof(Recorder.Plain));
        Step();

        PressButton("Speed2");
        ExpectError("broken listener");
        Assert.Equal(["first", "level 2", "https://example.org", "SpeedCheck 3", "Plain"], _calls);
        Assert.Equal("Speed2", SelectedName);
        // A string for an int parameter is refused when the call is added, not later when the
        // button is pressed.
        Assert.Throws<ArgumentException>(() => button.OnClick.AddCall(target, "SpeedCheck", "text"));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button_and_a_held_button_hears_its_release_when_hidden()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var gas = AddButton(canvas.Transform, "Gas");
        var brake = AddButton(canvas.Transform, "Brake");
        brake.RectTransform().AnchoredPosition = new Vector2(300, 0);
        gas.OnDown.AddListener(() => _calls.Add("down"));
        gas.OnUp.AddListener(() => _calls.Add("up"));
        Step();

        var script = Input.Script;
        // The press is held for three frames, yet OnDown runs once.
        script.PointerDown(gas.RectTransform().ScreenRect.Center);
        Step(3);
        Assert.True(gas.IsPressed);
        // Released over the other button, Gas hears its release but neither button is clicked: no
        // name enters the list.
        script.PointerMove(brake.RectTransform().ScreenRect.Center);
        script.PointerUp();
        Step();
        Assert.Equal(["down", "up"], _calls);
        Assert.False(gas.IsPressed);

        script.PointerDown(gas.RectTransform().ScreenRect.Center);
        Step();
        // Hiding the held button sends the release at once, before any frame runs. The real
        // release afterwards must not send a second one, so the count stays at 4.
        gas.GameObject.SetActive(false);
        Assert.Equal(["down", "up", "down", "up"], _calls);
        Assert.False(gas.IsPressed);
        script.PointerUp();
        Step();
        Assert.Equal(4, _calls.Count);

        gas.GameObject.SetActive(true);
        // A button that is not interactable ignores both the pointer and a direct call to Press.
        gas.Interactable = false;
        PressButton("Gas");
        Assert.Equal(4, _calls.Count);
        gas.Press();
        Assert.Equal(4, _calls.Count);
    }

    [Fact]
    public void A_press_and_a_drag_held_while_their_scene_is_replaced_end_quietly()
    {
        // Both scenes share one layout, and the loop variable is fresh in each round, so each
        // builder keeps its own scene name.
        foreach (var scene in new[] { "First", "Second" })
        {
            Runtime.Catalogue.Add(scene, () =>
            {
                var canvas = UiFactory.Canvas("Canvas");
                var list = UiFactory.ScrollView(canvas.Transform, "List", Vector2.One / 2, Vector2.Zero, new Vector2(400, 400),
                    new Vector2(400, 1200), horizontal: false, vertical: true);
                AddButton(list.Content!.Transform, $"{scene}Button").RectTransform().Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(200, 100));
            });
        }

        LoadScene("First");
        var script = Input.Script;
        var start = GameObject.Find("FirstButton")!.Require<RectTransform>().ScreenRect.Center;
        script.PointerDown(start);
        Step();
        // Moving 40 pixels with the button down turns the press into a drag of the list, so both a
        // pressed button and a dragged list are live when the scene goes.
        script.PointerMove(start + new Vector2(0, 40));
        Step();
        Assert.Equal("FirstButton", SelectedName);

        // The pointer stays down across the load. The next move and the release concern objects of
        // the old scene and must neither fail nor select or click anything in the new one.
        LoadScene("Second");
        script.PointerMove(start + new Vector2(0, 80));
        Step();
        script.PointerUp();
        Step();
        Assert.Null(SelectedName);
        PressButton("SecondButton");
        Assert.Equal(["SecondButton"], _calls);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners_and_tints_its_own_image()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var template = AddButton(canvas.Transform, "Car0");
        template.OnClick.AddListener(number => _calls.Add($"select {number}"), 0);
        var copy = GameObject.Instantiate(template.GameObject, canvas.Transform).Require<Button>();
        copy.GameObject.Name = "Car1";
        // Moved away so that the copy, a later sibling, does not cover the template.
        copy.RectTransform().AnchoredPosition = new Vector2(0, -200);
        // Clearing the copy must leave the template's two listeners alone, as the press on Car0
        // shows.
        copy.OnClick.RemoveAllListeners();
        copy.OnClick.AddListener(number => _calls.Add($"select {number}"), 1);
        Step();

        PressButton("Car1");
        // Car0 is pressed last, so the pointer rests on it and the template has its highlight tint
        // in the final check.
        PressButton("Car0");
        Assert.Equal(["select 1", "Car0", "select 0"], _calls);

        copy.Interactable = false;
        Assert.Equal(copy.DisabledColor, copy.CurrentTint);
        // The copy's target has to be its own image; if it still pointed at the template's,
        // disabling the copy would tint the wrong button.
        Assert.NotSame(template.TargetGraphic, copy.TargetGraphic);
        Assert.Equal(UiFactory.ButtonColor * copy.DisabledColor, copy.TargetGraphic!.DrawColor);
        Assert.Equal(UiFactory.ButtonColor * template.HighlightedColor, template.TargetGraphic!.DrawColor);
    }

    /// <summary>
    /// Adds a 160 x 60 button at the centre of its parent that records its name when clicked. Two
    /// of them under one parent overlap until one is moved.
    /// </summary>
    private Button AddButton(Transform parent, string name)
    {
        var button = UiFactory.Button(parent, name, name, Vector2.One / 2, Vector2.Zero, new Vector2(160, 60));
        button.OnClick.AddListener(() => _calls.Add(name));
        return button;
    }

    /// <summary>
    /// A target for calls bound by method name; the test replaces Calls with its own list so that
    /// these entries fall in order with those of the lambdas.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = [];

        public void SpeedCheck(int speed) => Calls.Add($"SpeedCheck {speed}");

        public void Plain() => Calls.Add("Plain");
    }
}
