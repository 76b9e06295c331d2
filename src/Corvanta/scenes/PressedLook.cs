using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>Lights a driving button's face while it is held, so that a finger on the glass sees its press.</summary>
public sealed class PressedLook : Behaviour
{
    /// <summary>The button whose state shows.</summary>
    public DrivingButton? Button { get; set; }

    /// <summary>The picture that changes colour.</summary>
    public Image? Face { get; set; }

    /// <summary>The face's colour while the button is up.</summary>
    public Color Idle { get; set; }

    /// <summary>The face's colour while the button is held.</summary>
    public Color Held { get; set; }

    protected override void Update()
    {
        if (Button is { } button && Face is { } face) face.Color = button.Pressing ? Held : Idle;
    }
}
