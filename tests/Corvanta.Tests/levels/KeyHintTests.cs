/*
 * Compares the key names shown on screen with the keys the game reacts to, in a challenge level
 * and in a drag race. One test reads each button's caption, parses it and scripts the key; the
 * other opens the pause panel with Escape and searches its list. Scripted keys need a Step after
 * each change for the game to see them.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

/// <summary>The keys a player reads off the screen are the keys the game listens to: the key named on each driving
/// control presses that control, and the pause panel lists the keys of the mode being played.</summary>
public sealed class KeyHintTests : LevelTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_driving_control_names_a_key_that_presses_it(bool dragRace)
    {
        if (dragRace) StartStage(1, 1);
        else StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        if (dragRace)
        {
            // The race's keys wait for "GO", like its buttons.
            Platform.Input.Input.Script.KeyDown(Key.Space);
            RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
            Platform.Input.Input.Script.KeyUp(Key.Space);
        }

        var set = DrivingControls.Current!;
        var checkedButtons = 0;
        foreach (var action in Enum.GetValues<DriveKey>())
        {
            // A control set need not have a button for each action, so missing ones are skipped;
            // the count at the end keeps this from hiding an empty set.
            if (set.ButtonFor(action) is not { } button) continue;
            var caption = button.Transform.Find("Key")?.Find("Caption")?.GameObject.Require<Text>().Content;
            Assert.False(string.IsNullOrEmpty(caption), $"\"{button.GameObject.Name}\" names no key.");
            // A caption can name several keys: "Q / E" is split into "Q" and "E", and each must
            // work by itself.
            foreach (var name in caption!.Split('/'))
            {
                var key = InputScript.ParseKey(name.Trim());
                Assert.True(key is not null, $"\"{button.GameObject.Name}\" names \"{name}\", which is no key.");
                var presses = 0;
                button.Pressed += Count;
                Platform.Input.Input.Script.KeyDown(key!.Value);
                Step();
                // A press counts if the button is held after the step or raised its event, which
                // also covers a button that does not stay pressed.
                var held = button.Pressing;
                Platform.Input.Input.Script.KeyUp(key.Value);
                Step();
                // Unsubscribed before the next name, so a later key cannot raise the count of an
                // earlier one.
                button.Pressed -= Count;
                Assert.True(held || presses > 0, $"{name} does not press \"{button.GameObject.Name}\".");

                void Count() => presses++;
            }

            checkedButtons++;
        }

        Assert.True(checkedButtons >= (dragRace ? 3 : 7), $"Only {checkedButtons} controls checked.");
    }

    [Theory]
    [InlineData(false, new[] { "W / Up", "S / Down", "A / Left", "D / Right", "Space", "Shift", "Q / E", "R", "C", "1 2 3", "H / G", "Esc" })]
    [InlineData(true, new[] { "Space (hold)", "Q / E", "Shift", "Esc" })]
    public void The_pause_panel_lists_the_keys_of_its_mode(bool dragRace, string[] keys)
    {
        if (dragRace) StartStage(1, 1);
        else StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        Platform.Input.Input.Script.KeyDown(Key.Escape);
        Step();
        Platform.Input.Input.Script.KeyUp(Key.Escape);
        Step();

        var pause = dragRace ? Manager.pausePanelDragRace! : Manager.pausePanel!;
        Assert.True(pause.ActiveSelf);
        var list = pause.Transform.Find("Keys")?.Find("KeyList")?.GameObject;
        Assert.True(list is { ActiveInHierarchy: true }, "The pause panel shows no key list.");
        var text = list!.Require<Text>();
        Assert.All(keys, key => Assert.Contains(key, text.Content));
        // The text's needed height must fit its box, so adding a line to the list can fail here.
        Assert.True(text.PreferredHeight <= text.RectTransform.Size.Y, "The key list runs out of its card.");
        // Each mode's list must lack a phrase that belongs to the other: no "handbrake" in a race,
        // no "rev to start" in a challenge.
        Assert.DoesNotContain(dragRace ? "handbrake" : "rev to start", text.Content);
    }
}
