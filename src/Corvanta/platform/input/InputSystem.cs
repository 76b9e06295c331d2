using System.Text;

namespace Corvanta.Platform.Input;

/// <summary>This run's input: polls the device and the script first in every frame and keeps what they reported
/// until the next frame. Read it through <see cref="Input"/>.</summary>
public sealed class InputSystem : RuntimeService
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly HashSet<Key> _repeated = [];
    private readonly StringBuilder _typed = new();
    private readonly InputEvents _events;
    private readonly Dictionary<string, InputAxis> _axes = [];

    public InputSystem()
    {
        _events = new InputEvents(this);
        Script = new ScriptedInput();
        AddAxis(new InputAxis("Horizontal", [Key.D, Key.RightArrow], [Key.A, Key.LeftArrow]));
        AddAxis(new InputAxis("Vertical", [Key.W, Key.UpArrow], [Key.S, Key.DownArrow]));
    }

    /// <summary>This run's input, made on first use.</summary>
    public static InputSystem Current => Runtime.Current.Get<InputSystem>();

    /// <summary>The window's keyboard and mouse; null in headless runs.</summary>
    public IInputSource? Device { get; set; }

    /// <summary>Scripted input: the <c>--input</c> file, and what tests send from code.</summary>
    public ScriptedInput Script { get; }

    /// <summary>Pointer position in screen pixels, y up from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels, y up.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>True while the pointer's button is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer's button went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame the pointer's button came up.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel notches this frame, positive when scrolled up.</summary>
    public float Wheel { get; private set; }

    /// <summary>The text typed this frame.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>While true the game hears no keys: something on top of it (a full-screen ad, a dialog) has them.</summary>
    public bool KeysBlocked { get; set; }

    /// <summary>The keyboard axis of that name ("Horizontal": A/D and the left/right arrows; "Vertical": W/S and the
    /// up/down arrows); throws for an unknown name.</summary>
    public InputAxis Axis(string name) =>
        _axes.TryGetValue(name, out var axis) ? axis : throw new ArgumentException($"There is no input axis \"{name}\".");

    /// <summary>Adds or replaces an axis.</summary>
    public void AddAxis(InputAxis axis) => _axes[axis.Name] = axis;

    /// <summary>True while the key is held and keys are not blocked.</summary>
    public bool IsHeld(Key key) => !KeysBlocked && _held.Contains(key);

    /// <summary>True in the frame the key went down, unless keys are blocked.</summary>
    public bool WasPressed(Key key) => !KeysBlocked && _pressed.Contains(key);

    /// <summary>True in the frame the key came up, unless keys are blocked.</summary>
    public bool WasReleased(Key key) => !KeysBlocked && _released.Contains(key);

    /// <summary>True when the key went down this frame or the system's key repeat fired for it.</summary>
    public bool WasPressedOrRepeated(Key key) => WasPressed(key) || (!KeysBlocked && _repeated.Contains(key));

    /// <summary>True while any unblocked key or the pointer is held.</summary>
    public bool AnyHeld => (!KeysBlocked && _held.Count > 0) || PointerHeld;

    /// <summary>True in a frame in which any unblocked key or the pointer went down.</summary>
    public bool AnyPressed => (!KeysBlocked && _pressed.Count > 0) || PointerPressed;

    /// <summary>A key press seen also while keys are blocked, for what is on top.</summary>
    internal bool WasPressedUnblocked(Key key) => _pressed.Contains(key);

    protected internal override void PollInput()
    {
        var before = PointerPosition;
        _pressed.Clear();
        _released.Clear();
        _repeated.Clear();
        _typed.Clear();
        (PointerPressed, PointerReleased, Wheel) = (false, false, 0);
        if (Device is { } device) Poll(device);
        Script.Poll(_events, Time.UnscaledNow);
        Typed = _typed.ToString();
        PointerDelta = PointerPosition - before;
        foreach (var axis in _axes.Values) axis.Update(this, Time.UnscaledDeltaTime);
    }

    // Guarded here rather than through Guard.Run(device.Poll, ...), whose method group is a new delegate every frame.
    private void Poll(IInputSource device)
    {
        try
        {
            device.Poll(_events);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{nameof(device.Poll)}({_events})");
        }
    }

    internal void MovePointer(Vector2 position) => PointerPosition = position;

    internal void SetPointer(bool down)
    {
        if (down == PointerHeld) return;
        PointerHeld = down;
        if (down) PointerPressed = true;
        else PointerReleased = true;
    }

    internal void AddWheel(float notches) => Wheel += float.IsFinite(notches) ? notches : 0;

    internal void SetKey(Key key, bool down)
    {
        if (key == Key.None) return;
        if (down && _held.Add(key)) _pressed.Add(key);
        else if (!down && _held.Remove(key)) _released.Add(key);
    }

    internal void RepeatKey(Key key)
    {
        if (_held.Contains(key)) _repeated.Add(key);
    }

    internal void AddText(string text)
    {
        // Control characters arrive as keys (Enter, Backspace); only printable text goes to input fields.
        foreach (var c in text)
        {
            if (!char.IsControl(c)) _typed.Append(c);
        }
    }

    internal void SetFocus(bool focused)
    {
        // A window without the focus gets no key-up or button-up, so nothing may stay held across the loss.
        if (!focused) ReleaseAll();
        Runtime.Current.SetFocus(focused);
    }

    // A desktop window goes to the background only when minimised or hidden: the focus moves to other windows far too
    // often, often for a moment, to count as leaving the game.
    internal void SetMinimised(bool minimised)
    {
        if (minimised) ReleaseAll();
        Runtime.Current.SetPaused(minimised);
    }

    private void ReleaseAll()
    {
        foreach (var key in _held.ToList()) SetKey(key, false);
        SetPointer(false);
    }
}
