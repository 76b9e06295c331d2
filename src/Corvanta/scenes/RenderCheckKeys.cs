using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;

namespace Corvanta.Scenes;

/// <summary>Keys of the render check scene: O switches between landscape and portrait, so both window shapes can be
/// looked at; H sounds the horn.</summary>
public sealed class RenderCheckKeys : Behaviour
{
    public AudioSource? Horn { get; set; }

    public AudioClip? HornClip { get; set; }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.H)) Horn?.PlayOneShot(HornClip);
        if (!Input.GetKeyDown(Key.O)) return;
        Screen.Orientation = Screen.Orientation == ScreenOrientation.Portrait ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    }
}
