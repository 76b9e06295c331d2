using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The parking controls' layout in steering mode: one pedal that is also the steering wheel, no brake or arrow
/// buttons, the gear button in its steering-mode place, and the wheel scheme. Other layout rules may extend it.</summary>
public class SteeringModeLayout : IDrivingControlsHook
{
    /// <summary>Where the gear button sits in steering mode (anchored position, scene value).</summary>
    public Vector2 GearSteeringPosition { get; set; }

    public virtual void Enabled(DrivingControls controls) { }

    public virtual void Started(DrivingControls controls)
    {
        if (controls.SteeringModeGas is not { } pedal) return;
        if (!Prefs.IsOn(Keys.SteeringMode))
        {
            pedal.SetActive(false);
            return;
        }

        pedal.SetActive(true);
        controls.Gas = pedal.GetComponent<DrivingButton>() ?? controls.Gas;
        controls.SteeringWheel = pedal.GetComponent<SteeringWheelControl>() ?? controls.SteeringWheel;
        // The wheel's plate lies over the arrows, which steering mode does not offer; hidden like the brake, a touch
        // at their uncovered corners no longer steers past the wheel.
        foreach (var unused in (ReadOnlySpan<DrivingButton?>)[controls.Brake, controls.Left, controls.Right])
        {
            if (unused.IsAlive()) unused.Transform.LocalScale = Vector3.Zero;
        }

        if (controls.Gear.IsAlive() && controls.Gear.GetComponent<Platform.Ui.RectTransform>() is { } gear)
        {
            gear.AnchoredPosition = GearSteeringPosition;
        }

        DrivingControls.Scheme = ControlScheme.SteeringWheel;
    }

    public virtual void Frame(DrivingControls controls) { }
}
