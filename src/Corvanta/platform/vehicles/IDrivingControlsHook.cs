namespace Corvanta.Platform.Vehicles;

/// <summary>The game's layout rules for the on-screen driving controls.</summary>
public interface IDrivingControlsHook
{
    /// <summary>When the controls are enabled, after they have shown their own buttons.</summary>
    void Enabled(DrivingControls controls) { }

    /// <summary>When the controls start, after their done-flag has been cleared.</summary>
    void Started(DrivingControls controls) { }

    /// <summary>Every frame while the done-flag is clear and touch buttons are in use.</summary>
    void Frame(DrivingControls controls) { }
}
