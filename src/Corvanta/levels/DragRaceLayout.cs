using Corvanta.Common;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The controls' layout in a drag race, on top of the parking layouts: the nitrous button shows only for a
/// car that has a nitrous part (and a set that offers it), and there is no joystick.</summary>
public class DragRaceLayout : SteeringModeLayout
{
    public override void Enabled(DrivingControls controls)
    {
        base.Enabled(controls);
        if (Prefs.GetInt(Keys.DragRace) == 1) ShowNitrous(controls);
    }

    public override void Frame(DrivingControls controls)
    {
        base.Frame(controls);
        if (Prefs.GetInt(Keys.DragRace) != 1) return;
        ShowNitrous(controls);
        if (controls.Joystick.IsAlive()) controls.Joystick.SetActive(false);
    }

    private static void ShowNitrous(DrivingControls controls)
    {
        if (!controls.Nitrous.IsAlive()) return;
        var owned = controls.CanUseNitrous && NitrousParts.Owned(GarageSlot.Current);
        if (controls.Nitrous.GameObject.ActiveSelf != owned) controls.Nitrous.GameObject.SetActive(owned);
    }
}
