using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Input;

/// <summary>What an <see cref="IInputSource"/> reports into. Positions are window pixels from the top-left corner, as
/// windowing libraries give them; the game reads them with y up (see <see cref="Input.MousePosition"/>).</summary>
public sealed class InputEvents
{
    private readonly InputSystem _system;

    internal InputEvents(InputSystem system) => _system = system;

    /// <summary>The pointer (mouse or touch) is at that window pixel.</summary>
    public void PointerMoved(float x, float yFromTop) => _system.MovePointer(new Vector2(x, Screen.Height - yFromTop));

    /// <summary>The main pointer button went down or up.</summary>
    public void PointerButton(bool down) => _system.SetPointer(down);

    /// <summary>The mouse wheel turned; positive is away from the player (scroll up).</summary>
    public void Wheel(float notches) => _system.AddWheel(notches);

    /// <summary>The key went down.</summary>
    public void KeyDown(Key key) => _system.SetKey(key, true);

    /// <summary>The key came up.</summary>
    public void KeyUp(Key key) => _system.SetKey(key, false);

    /// <summary>The system's key repeat fired for a held key (editing keys in input fields repeat).</summary>
    public void KeyRepeated(Key key) => _system.RepeatKey(key);

    /// <summary>Text the keyboard produced (after layout and shift), for input fields.</summary>
    public void Typed(string text) => _system.AddText(text);

    /// <summary>The window gained or lost the keyboard focus.</summary>
    public void Focus(bool focused) => _system.SetFocus(focused);

    /// <summary>The window was minimised (true) or restored.</summary>
    public void Minimised(bool minimised) => _system.SetMinimised(minimised);
}
