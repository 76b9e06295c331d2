using Corvanta.Platform.Input;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The window's keyboard and mouse. The window samples them between frames as well, so a tap shorter than a
/// frame still reaches the game: as a press in one frame and a release in the next.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = Map();

    // What happened since the game last read the devices, oldest first; the mouse button's changes wait their turn.
    private readonly Queue<bool> _buttonChanges = new();
    private readonly List<(Key Key, bool Down)> _keyChanges = [];
    private readonly List<string> _typed = [];
    private bool _sampledDown;
    private bool _pointerDown;
    private float _wheel;
    private bool _focused = true;
    private bool _minimised;
    private Vector2 _mouse = new(float.NaN);

    /// <summary>Reads what the last poll of the window's events saw. Each poll forgets the edges of the one before,
    /// so this runs after every poll, not only once a frame.</summary>
    public void Sample()
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _sampledDown) _buttonChanges.Enqueue(_sampledDown = down);

        _wheel += Raylib.GetMouseWheelMove();
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) _keyChanges.Add((key, true));
            if (Raylib.IsKeyReleased(raylib)) _keyChanges.Add((key, false));
        }

        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed()) _typed.Add(char.ConvertFromUtf32(c));
    }

    public void Poll(InputEvents events)
    {
        Sample();
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused) events.Focus(_focused = focused);
        var minimised = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        if (minimised != _minimised) events.Minimised(_minimised = minimised);

        // Only a real move counts, so a scripted click is not pulled back to where the idle mouse rests.
        var mouse = Raylib.GetMousePosition();
        if (mouse != _mouse) events.PointerMoved(mouse.X, mouse.Y);
        _mouse = mouse;

        // One change of the button per frame, so a press and its release never fall into the same frame.
        while (_buttonChanges.TryDequeue(out var down))
        {
            if (down == _pointerDown) continue;
            events.PointerButton(_pointerDown = down);
            break;
        }

        if (_wheel != 0) events.Wheel(_wheel);
        _wheel = 0;
        foreach (var (key, down) in _keyChanges)
        {
            if (down) events.KeyDown(key);
            else events.KeyUp(key);
        }

        _keyChanges.Clear();
        foreach (var text in _typed) events.Typed(text);
        _typed.Clear();
    }

    private static (Key, KeyboardKey)[] Map()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        for (var key = Key.A; key <= Key.Z; key++) pairs.Add((key, KeyboardKey.A + (key - Key.A)));
        for (var key = Key.Digit0; key <= Key.Digit9; key++) pairs.Add((key, KeyboardKey.Zero + (key - Key.Digit0)));
        for (var key = Key.F1; key <= Key.F12; key++) pairs.Add((key, KeyboardKey.F1 + (key - Key.F1)));
        pairs.AddRange(
        [
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Tab, KeyboardKey.Tab), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown), (Key.Insert, KeyboardKey.Insert), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.Enter, KeyboardKey.KpEnter),
        ]);
        return [.. pairs];
    }
}
