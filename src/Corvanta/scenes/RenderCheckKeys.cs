using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;

namespace Corvanta.Scenes;

/// <summary>Keys of the render check scene: O switches between landscape and portrait, so both window shapes can be
/// looked at.</summary>
public sealed class RenderCheckKeys : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.O)) return;
        Screen.Orientation = Screen.Orientation == ScreenOrientation.Portrait ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    }
}
