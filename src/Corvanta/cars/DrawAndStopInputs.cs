using Corvanta.Platform.Input;

namespace Corvanta.Cars;

/// <summary>Keys that hide the guide line and bring it back. S and A drive the car on the desktop, so H hides the
/// guide and G draws it again.</summary>
public sealed class DrawAndStopInputs : Behaviour
{
    public const Key StopKey = Key.H, DrawKey = Key.G;

    /// <summary>The guide it drives.</summary>
    public NavmeshPathDraw? navmeshDraw;

    protected override void Update()
    {
        if (Input.GetKeyDown(StopKey)) navmeshDraw!.Stop();
        if (Input.GetKeyDown(DrawKey)) navmeshDraw!.Draw();
    }
}
