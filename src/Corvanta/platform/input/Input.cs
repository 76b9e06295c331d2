using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Input;

/// <summary>The player's keyboard and pointer as the game reads them. The mouse stands for a single touch.</summary>
public static class Input
{
    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => System.IsHeld(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => System.WasPressed(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool GetKeyUp(Key key) => System.WasReleased(key);

    /// <summary>A smoothed keyboard axis, -1..1 ("Horizontal", "Vertical").</summary>
    public static float GetAxis(string name) => System.Axis(name).Value;

    /// <summary>An axis without smoothing: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => System.Axis(name).Raw;

    /// <summary>True while any key or the pointer is held.</summary>
    public static bool AnyKey => System.AnyHeld;

    /// <summary>True in a frame in which any key or the pointer went down.</summary>
    public static bool AnyKeyDown => System.AnyPressed;

    /// <summary>The pointer in screen pixels, y up from the bottom-left corner.</summary>
    public static Vector2 MousePosition => System.PointerPosition;

    /// <summary>The pointer in 0..1 of the screen, y up.</summary>
    public static Vector2 MouseViewportPosition => System.PointerPosition / Screen.Size;

    /// <summary>How far the pointer moved this frame, in pixels, y up.</summary>
    public static Vector2 MouseDelta => System.PointerDelta;

    /// <summary>True while the button is held; only button 0 (the touch) exists.</summary>
    public static bool GetMouseButton(int button) => button == 0 && System.PointerHeld;

    /// <summary>True in the frame the pointer went down; only button 0 (the single touch) exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && System.PointerPressed;

    /// <summary>True in the frame the pointer came up; only button 0 (the single touch) exists.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && System.PointerReleased;

    /// <summary>Touches on the screen: 1 while the mouse button is held (or went down this frame), else 0.</summary>
    public static int TouchCount => System.PointerHeld || System.PointerPressed ? 1 : 0;

    /// <summary>Wheel notches this frame, positive when scrolled up.</summary>
    public static float MouseScrollDelta => System.Wheel;

    /// <summary>The printable text typed this frame.</summary>
    public static string InputString => System.Typed;

    /// <summary>Scripted input for this run (tests, <c>--input</c>).</summary>
    public static ScriptedInput Script => System.Script;

    private static InputSystem System => InputSystem.Current;
}
