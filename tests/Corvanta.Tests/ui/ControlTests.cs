/*
 * Drives toggles, sliders, a scrollbar and input fields on one canvas, which the constructor makes
 * anew for each test. Listeners write every notification they get into a shared list, so a test
 * can check a control's value and also whether, how often and in what order it spoke. Scripted
 * pointer and key input is followed by a stepped frame before its result is checked, while values
 * set from code are checked at once. The base class supplies the runtime and fails the test on any
 * unclaimed logged error.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>Toggles, sliders, scrollbars and input fields, set from code and worked with the pointer and keyboard.</summary>
public sealed class ControlTests : EngineTest
{
    /// <summary>
    /// Notifications in order of arrival, worded by each test's listeners. It is not cleared within
    /// a test, so later counts include everything heard before them.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly Canvas _canvas;

    /// <summary>
    /// Built here and not in a field initialiser, because initialisers run before the base
    /// constructor has started the runtime.
    /// </summary>
    public ControlTests() => _canvas = UiFactory.Canvas("Canvas");

    [Fact]
    public void Toggles_set_from_code_stay_quiet_or_notify_only_on_a_change_and_groups_keep_one_on()
    {
        var group = new GameObject("Schemes").AddComponent<ToggleGroup>();
        var arrows = AddToggle("arrowToggle", 0, group);
        var steering = AddToggle("steeringToggle", 1, group);
        var tilt = AddToggle("tiltToggle", 2, group);
        Step();

        // A settings panel shows the stored scheme: the others go off, nobody hears of it.
        steering.SetIsOnWithoutNotify(true);
        Assert.Equal([false, true, false], new[] { arrows.IsOn, steering.IsOn, tilt.IsOn });
        Assert.False(arrows.Graphic!.Enabled);
        Assert.True(steering.Graphic!.Enabled);
        Assert.Empty(_heard);

        // Steering is already on, so even the notifying setter has no change to report.
        steering.IsOn = true;
        Assert.Empty(_heard);

        // The player's click turns one on and the group turns the other off, each notified once.
        PressButton("tiltToggle");
        // The order matters: the toggle going off is heard before the one coming on.
        Assert.Equal(["steeringToggle False", "tiltToggle True"], _heard);
        Assert.Equal("tiltToggle", SelectedName);

        // Clicking the one that is on does not empty the group.
        PressButton("tiltToggle");
        Assert.True(tilt.IsOn);
        // Still two entries, so the refused switch-off is not announced either.
        Assert.Equal(2, _heard.Count);

        // With this set, the same click that was refused above leaves the group with none on.
        group.AllowSwitchOff = true;
        PressButton("tiltToggle");
        Assert.False(tilt.IsOn);
        Assert.Equal("tiltToggle False", _heard[^1]);
    }

    [Fact]
    public void Sliders_clamp_round_and_notify_as_set()
    {
        var slider = UiFactory.Slider(_canvas.Transform, "weightSlider", Vector2.One / 2, Vector2.Zero, new Vector2(400, 20),
            max: 1, value: 1, displayOnly: true);
        slider.OnValueChanged.AddListener(value => _heard.Add($"{value}"));
        Step();

        // The range is raised first, as 1780 lies beyond the starting maximum of 1. Raising it
        // leaves the value in range and notifies nobody.
        slider.MaxValue = 1850;
        slider.SetValueWithoutNotify(1780);
        Assert.Equal(1780, slider.Value);
        Assert.Empty(_heard);

        // 2500 is cut to 1850 and heard as the cut value. Setting 1850 again changes nothing,
        // which is why only one entry follows.
        slider.Value = 2500;
        Assert.Equal(1850, slider.Value);
        slider.Value = 1850;
        Assert.Equal(["1850"], _heard);
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);

        // 924.6 rounds to 925, exactly half of 1850, hence the normalized 0.5.
        slider.WholeNumbers = true;
        slider.Value = 924.6f;
        Assert.Equal(925, slider.Value);
        Assert.Equal(0.5f, slider.NormalizedValue, 3);

        // Display-only: a press changes nothing.
        PressButton("weightSlider");
        Assert.Equal(925, slider.Value);

        slider.Interactable = true;
        var track = slider.Require<RectTransform>().ScreenRect;
        Input.Script.ClickAt(new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        Step(2);
        // A quarter of 1850 is 462.5, which a whole-number slider cannot hold, so the comparison
        // uses no decimals.
        Assert.Equal(1850 / 4f, slider.Value, 0);
    }

    [Fact]
    public void A_scrollbar_with_steps_snaps_when_dragged_and_is_quiet_when_set_from_code()
    {
        // Two steps leave only the values 0 and 1, and the handle covers half the bar: at 1 its
        // lower anchor is at 0.5.
        var lever = UiFactory.Scrollbar(_canvas.Transform, "gearscrollbar", Vector2.One / 2, Vector2.Zero, new Vector2(60, 300),
            steps: 2);
        lever.OnValueChanged.AddListener(value => _heard.Add($"{value}"));
        Step();

        lever.SetValueWithoutNotify(1);
        Assert.Equal(1, lever.Value);
        Assert.Equal(new Vector2(0, 0.5f), lever.HandleRect!.AnchorMin);
        Assert.Empty(_heard);

        var rect = lever.Require<RectTransform>().ScreenRect;
        var script = Input.Script;
        // The press lands just below the top, on the handle in the upper half. The pointer then
        // goes to 0.3 of the height, in the lower half, and the lever snaps to 0 with a single
        // notification.
        script.PointerDown(new Vector2(rect.Center.X, rect.Max.Y - 5));
        Step();
        script.PointerMove(new Vector2(rect.Center.X, rect.Y + rect.Height * 0.3f));
        Step();
        script.PointerUp();
        Step();
        Assert.Equal(0, lever.Value);
        Assert.Equal(["0"], _heard);

        // Values set from code snap as well: 0.7 is nearer to 1 than to 0.
        lever.Value = 0.7f;
        Assert.Equal(1, lever.Value);
    }

    /// <summary>
    /// The limit is 8 UTF-16 units. Five characters leave room for "345" only; a tab is dropped but
    /// a space kept; a full field takes nothing. In the fourth row 2 + 1 + 2 + 2 makes 7, and the
    /// third two-unit symbol is left out whole, not split to fill the last place. The last row taps
    /// V without Control, so nothing is pasted.
    /// </summary>
    [Theory]
    [InlineData("AB-12", 5, "345\r\n6789", true, "AB-12345", 8)]
    [InlineData("AB", 1, "\tX Y", true, "AX YB", 4)]
    [InlineData("AB-12345", 8, "Z", true, "AB-12345", 8)]
    [InlineData("AB", 2, "\u00e9\U0001F697\U0001F697\U0001F697", true, "AB\u00e9\U0001F697\U0001F697", 7)]
    [InlineData("AB", 2, "CD", false, "AB", 2)]
    public void Ctrl_V_pastes_the_clipboard_at_the_caret_cleaned_and_cut_to_the_limit(string before, int caret, string clipboard,
        bool control, string after, int caretAfter)
    {
        var plate = UiFactory.InputField(_canvas.Transform, "NoPlateBtn", Vector2.One / 2, Vector2.Zero, new Vector2(300, 60),
            placeholder: "Your plate", characterLimit: 8);
        // Set before the listener is added, so that only the paste can be heard.
        plate.Text = before;
        plate.OnValueChanged.AddListener(text => _heard.Add(text));
        Step();
        PressButton("NoPlateBtn");
        // Placed after the press that focuses the field, so the press cannot disturb the caret
        // position under test.
        plate.CaretPosition = caret;
        Device.Current.CopyToClipboard(clipboard);

        if (control) Input.Script.KeyDown(Key.LeftControl);
        TapKey(Key.V);
        if (control) Input.Script.KeyUp(Key.LeftControl);
        Step();
        Assert.Equal(after, plate.Text);
        Assert.Equal(caretAfter, plate.CaretPosition);
        // A paste is heard once with the whole resulting text, and one that changes nothing is not
        // heard.
        Assert.Equal(after == before ? [] : [after], _heard);
    }

    [Fact]
    public void Typing_edits_at_the_caret_within_the_limit_and_ends_with_enter_or_escape()
    {
        var plate = UiFactory.InputField(_canvas.Transform, "NoPlateBtn", Vector2.One / 2, Vector2.Zero, new Vector2(300, 60),
            placeholder: "Your plate", characterLimit: 8);
        plate.OnEndEdit.AddListener(text => _heard.Add($"end {text}"));
        AddButton("Elsewhere", new Vector2(0, -200));
        Step();
        Assert.True(plate.Placeholder!.Enabled);

        PressButton("NoPlateBtn");
        Assert.True(plate.IsFocused);
        // The line break is dropped without taking up room: seven characters come before it, the 5
        // makes eight, and the rest is refused.
        Input.Script.Type("AB-1234\n56789");
        Step();
        Assert.Equal("AB-12345", plate.Text);
        Assert.Equal("AB-12345", plate.TextComponent!.Content);
        Assert.False(plate.Placeholder.Enabled);

        // The caret blinks after the last character.
        RunUntil(() => plate.Caret?.Enabled == true, maxSeconds: 1);
        var line = plate.TextComponent.Layout().Lines[0];
        Assert.Equal(line.Rect.X + TextMeasure.Width("AB-12345", 24) + 1, plate.Caret!.RectTransform.ScreenRect.Center.X, 2);
        RunUntil(() => !plate.Caret.Enabled, maxSeconds: 1);

        // The caret goes from 8 to 7, Backspace removes the 4 and leaves it at 6, and the Z moves
        // it back to 7.
        TapKey(Key.LeftArrow);
        TapKey(Key.Backspace);
        Input.Script.Type("Z");
        Step();
        Assert.Equal("AB-123Z5", plate.Text);
        Assert.Equal(7, plate.CaretPosition);

        // Held, Backspace repeats: three characters before the caret go, and typing puts them back.
        Input.Script.KeyDown(Key.Backspace);
        Step();
        Input.Script.KeyRepeat(Key.Backspace);
        Step();
        // The repeat and the release fall in the same frame, and the repeat must still delete. The
        // caret ends at 4, between the 1 and the 5.
        Input.Script.KeyRepeat(Key.Backspace);
        Input.Script.KeyUp(Key.Backspace);
        Step();
        Assert.Equal("AB-15", plate.Text);
        Input.Script.Type("23Z");
        Step();
        Assert.Equal("AB-123Z5", plate.Text);

        TapKey(Key.Enter);
        Assert.Equal(["end AB-123Z5"], _heard);
        Assert.False(plate.IsFocused);
        RunSeconds(1);
        Assert.False(plate.Caret.Enabled);

        // Escape puts back the text of before the edit.
        PressButton("NoPlateBtn");
        TapKey(Key.Backspace);
        TapKey(Key.Escape);
        Assert.Equal("AB-123Z5", plate.Text);
        Assert.Equal("end AB-123Z5", _heard[^1]);

        // A press elsewhere ends the edit too; text set from code is cut to the limit.
        PressButton("NoPlateBtn");
        // The field already holds eight characters, so this one is refused and the text reported
        // at the end is unchanged.
        Input.Script.Type("!");
        Step();
        PressButton("Elsewhere");
        Assert.False(plate.IsFocused);
        Assert.Equal("end AB-123Z5", _heard[^1]);
        // One entry for each way of ending: Enter, Escape and the press elsewhere.
        Assert.Equal(3, _heard.Count);
        plate.Text = "0123456789";
        Assert.Equal("01234567", plate.Text);
    }

    /// <summary>
    /// Only row 0 starts on. Rows are 80 apart and 60 high, so no toggle covers another's click.
    /// The listener is added after creation, so the starting state is not recorded.
    /// </summary>
    private Toggle AddToggle(string name, int row, ToggleGroup group)
    {
        var toggle = UiFactory.Toggle(_canvas.Transform, name, name, new Vector2(0.5f, 0.5f), new Vector2(0, row * -80),
            new Vector2(300, 60), isOn: row == 0, group: group);
        toggle.OnValueChanged.AddListener(on => _heard.Add($"{name} {on}"));
        return toggle;
    }

    private Button AddButton(string name, Vector2 position) =>
        UiFactory.Button(_canvas.Transform, name, name, Vector2.One / 2, position, new Vector2(160, 60));
}
