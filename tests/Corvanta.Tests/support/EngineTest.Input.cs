using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Support;

public abstract partial class EngineTest
{
    /// <summary>Clicks the middle of the shown interface object of that name, as a player would (the topmost element
    /// there gets it), and steps the two frames of the press and the release.</summary>
    protected void PressButton(string name)
    {
        Input.Script.Press(name);
        Step(2);
    }

    /// <summary>Clicks where the shown element of that name lies, as a player aiming at it does: whatever lies on top
    /// there takes the click. Steps the press and the release.</summary>
    protected void ClickOn(string name)
    {
        Input.Script.ClickAt(ScreenCenterOf(name));
        Step(2);
    }

    /// <summary>Clicks a point in 0..1 of the window from its top-left corner and steps the press and the release.</summary>
    protected void Click(float x, float yFromTop)
    {
        Input.Script.Click(x, yFromTop);
        Step(2);
    }

    /// <summary>Presses at a screen point (pixels, y up), moves to another in even steps over some frames, then releases
    /// and steps the release frame.</summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Script.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Script.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Input.Script.PointerUp();
        Step();
    }

    /// <summary>The middle of a shown interface object of that name on the screen (pixels, y up).</summary>
    protected static Vector2 ScreenCenterOf(string name) =>
        (GameObject.Find(name) ?? throw new InvalidOperationException($"No object named \"{name}\" is shown."))
            .Require<RectTransform>().ScreenCenter;

    /// <summary>Holds a key for some frames, then releases it and steps one more frame.</summary>
    protected void TapKey(Key key, int heldFrames = 1)
    {
        Input.Script.KeyDown(key);
        Step(heldFrames);
        Input.Script.KeyUp(key);
        Step();
    }

    /// <summary>The name of the event system's selected object, or null.</summary>
    protected static string? SelectedName => EventSystem.Current.CurrentSelectedGameObject?.Name;
}
