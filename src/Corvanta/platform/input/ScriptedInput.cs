using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Input;

/// <summary>Plays input steps at their times: a script file's, or those sent from code, which are due at once. A click
/// presses in one frame and releases in the next, so every reader sees a whole press.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputStep> _pending = [];
    private double _now;
    private bool _releaseDue;
    private Vector2 _releaseAt;

    /// <summary>Finds the middle of the shown interface object of a name, in screen pixels with y up, or why it cannot
    /// be pressed; the interface layer installs it.</summary>
    public Func<string, PressTarget>? Locate { get; set; }

    /// <summary>The first press that found nothing to press, or null. A script that fails so must not pass: the hosts
    /// end the run after it with an error.</summary>
    public string? Failure { get; private set; }

    /// <summary>True when no step waits to be played.</summary>
    public bool IsIdle => _pending.Count == 0 && !_releaseDue;

    /// <summary>Adds steps; their times count from the start of the run.</summary>
    public void Load(IEnumerable<InputStep> steps)
    {
        _pending.AddRange(steps);
        Sort();
    }

    /// <summary>Holds the key down from the next frame on.</summary>
    public void KeyDown(Key key) => Now(InputStepKind.KeyDown, key: key);

    /// <summary>Lets the key go from the next frame on.</summary>
    public void KeyUp(Key key) => Now(InputStepKind.KeyUp, key: key);

    /// <summary>Fires the key repeat of a held key, as holding it down long does.</summary>
    public void KeyRepeat(Key key) => Now(InputStepKind.KeyRepeat, key: key);

    /// <summary>Clicks at a point in 0..1 of the window, measured from the top-left corner like a script.</summary>
    public void Click(float x, float yFromTop) => Now(InputStepKind.Click, new Vector2(x, yFromTop));

    /// <summary>Clicks at a screen pixel, y up.</summary>
    public void ClickAt(Vector2 screen) => Now(InputStepKind.Click, screen, pixels: true);

    /// <summary>Clicks the middle of the shown interface object of that name.</summary>
    public void Press(string name) => Now(InputStepKind.Press, text: name);

    /// <summary>Moves the pointer to a screen pixel (y up) and presses it there.</summary>
    public void PointerDown(Vector2 screen) => Now(InputStepKind.PointerDown, screen, pixels: true);

    /// <summary>Moves the pointer to a screen pixel, y up.</summary>
    public void PointerMove(Vector2 screen) => Now(InputStepKind.PointerMove, screen, pixels: true);

    /// <summary>Lifts the pointer from the next frame on.</summary>
    public void PointerUp() => Now(InputStepKind.PointerUp);

    /// <summary>Types text into the focused input field.</summary>
    public void Type(string text) => Now(InputStepKind.Type, text: text);

    /// <summary>Turns the wheel, positive up.</summary>
    public void Wheel(float notches) => Now(InputStepKind.Wheel, amount: notches);

    /// <summary>The window gains or loses the focus from the next frame on.</summary>
    public void Focus(bool focused) => Now(InputStepKind.Focus, text: focused ? "true" : "false");

    /// <summary>The window is minimised or restored from the next frame on.</summary>
    public void Minimise(bool minimised) => Now(InputStepKind.Minimise, text: minimised ? "true" : "false");

    void IInputSource.Poll(InputEvents events) => Poll(events, _now);

    internal void Poll(InputEvents events, double now)
    {
        _now = now;
        var pointerBusy = false;
        if (_releaseDue)
        {
            // In a window the mouse may have reported its own position since; the click ends where it began.
            Move(events, _releaseAt);
            events.PointerButton(false);
            (_releaseDue, pointerBusy) = (false, true);
        }

        var played = 0;
        for (; played < _pending.Count && Clock.Reached(now, _pending[played].Seconds); played++)
        {
            var step = _pending[played];

            // A second press in the frame of a release would be lost to readers that look once per frame.
            if (pointerBusy && UsesPointerButton(step.Kind)) break;
            pointerBusy |= Play(step, events);
        }

        _pending.RemoveRange(0, played);
    }

    private static bool UsesPointerButton(InputStepKind kind) =>
        kind is InputStepKind.Click or InputStepKind.Press or InputStepKind.PointerDown or InputStepKind.PointerUp;

    /// <summary>Returns whether the pointer button changed.</summary>
    private bool Play(InputStep step, InputEvents events)
    {
        switch (step.Kind)
        {
            case InputStepKind.KeyDown: events.KeyDown(step.Key); return false;
            case InputStepKind.KeyUp: events.KeyUp(step.Key); return false;
            case InputStepKind.KeyRepeat: events.KeyRepeated(step.Key); return false;
            case InputStepKind.Type: events.Typed(step.Text); return false;
            case InputStepKind.Wheel: events.Wheel(step.Amount); return false;
            case InputStepKind.Focus: events.Focus(step.Text == "true"); return false;
            case InputStepKind.Minimise: events.Minimised(step.Text == "true"); return false;
            case InputStepKind.PointerMove: Move(events, ToScreen(step)); return false;
            case InputStepKind.PointerUp: events.PointerButton(false); return true;
            case InputStepKind.PointerDown:
                Move(events, ToScreen(step));
                events.PointerButton(true);
                return true;
            case InputStepKind.Click:
                ClickAt(events, ToScreen(step));
                return true;
            case InputStepKind.Press:
                var target = Locate?.Invoke(step.Text) ?? PressTarget.Refused("nothing on the screen takes presses");
                if (target.Middle is not { } middle)
                {
                    var problem = $"press {step.Text}: {target.Problem}";
                    Log.Error($"Scripted {problem}.");
                    Failure ??= problem;
                    return false;
                }

                ClickAt(events, middle);
                return true;
            default: return false;
        }
    }

    private void ClickAt(InputEvents events, Vector2 screen)
    {
        Move(events, screen);
        events.PointerButton(true);
        (_releaseDue, _releaseAt) = (true, screen);
    }

    private static void Move(InputEvents events, Vector2 screen) => events.PointerMoved(screen.X, Screen.Height - screen.Y);

    private static Vector2 ToScreen(InputStep step) =>
        step.ScreenPixels ? step.Point : new Vector2(step.Point.X * Screen.Width, (1 - step.Point.Y) * Screen.Height);

    private void Now(InputStepKind kind, Vector2 point = default, Key key = Key.None, string text = "", float amount = 0,
        bool pixels = false)
    {
        _pending.Add(new InputStep(_now, kind, key, point, text, amount, pixels));
        Sort();
    }

    private void Sort()
    {
        // A stable sort: steps of one time keep their order.
        var sorted = _pending.OrderBy(step => step.Seconds).ToList();
        _pending.Clear();
        _pending.AddRange(sorted);
    }
}
