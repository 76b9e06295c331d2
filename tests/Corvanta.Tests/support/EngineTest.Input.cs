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

    /// <summary>Clicks a point in 0..1 of the window from its top-left corner and steps the press and the release.</summary>
    protected void Click(float x, float yFromTop)
    {
        Input.Script.Click(x, yFromTop);
        Step(2);
    }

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
