using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>Tells the dashboard whether the drag race's rev button is held.</summary>
public sealed class RevButtonRule : IDashboardHook
{
    public bool RevButtonHeld() => GearShiftHandler.RPMNeedleStartRot;
}
