using Corvanta.Platform.Input;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The window's keyboard and mouse, read once per frame on the window's thread.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = Map();

    private bool _pointerDown;
    private bool _focused = true;
    private bool _minimised;
    private Vector2 _mouse = new(float.NaN);

    public void Poll(InputEvents events)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused) events.Focus(_focused = focused);
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised) events.Minimised(_minimised = minimised);

        // Only a real move counts, so a scripted click is not pulled back to where the idle mouse rests.
        var mouse = Raylib.GetMousePosition();
        if (mouse != _mouse) events.PointerMoved(mouse.X, mouse.Y);
        _mouse = mouse;
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _pointerDown) events.PointerButton(_pointerDown = down);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) events.Wheel(wheel);

        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) events.KeyDown(key);
            if (Raylib.IsKeyReleased(raylib)) events.KeyUp(key);
        }

        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            events.Typed(char.ConvertFromUtf32(c));
        }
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
