using Corvanta.Cars;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>The look of the round tachometer: the shift zone's arc follows the zone the gear-shift handler grades by,
/// the needle (turned by the dashboard itself) goes green inside it, and the gear text reads the player's gear.</summary>
public sealed class TachometerLook : Behaviour
{
    /// <summary>The needle value at the end of the scale, degrees.</summary>
    public const float FullScale = 240;

    /// <summary>How far anticlockwise from the top the needle points at value 0: the scale is centred on the top.</summary>
    public const float RestRoll = FullScale / 2;

    /// <summary>The dashboard read.</summary>
    public DashboardInput? Dashboard { get; set; }

    /// <summary>The needle, coloured by the zone.</summary>
    public Image? Needle { get; set; }

    /// <summary>A radial ring fill drawn as the zone's arc.</summary>
    public Image? Zone { get; set; }

    /// <summary>The gear number.</summary>
    public Text? Gear { get; set; }

    /// <summary>The handler whose zone the arc shows.</summary>
    public GearShiftHandler? Shifts { get; set; }

    protected override void Update()
    {
        if (Zone is { } zone && Shifts.IsAlive())
        {
            // The ring fills clockwise from its top, so its top is turned to the zone's low edge.
            var (low, high) = (Shifts.ZoneLow, MathF.Min(Shifts.ZoneHigh, FullScale));
            zone.FillAmount = Math.Clamp((high - low) / 360, 0, 1);
            zone.Transform.LocalRotation = Rotations.Euler(0, 0, RestRoll - low);
        }

        if (Needle is { } needle) needle.Color = GearShiftHandler.gearShiftDelayIndicator ? Color.Hex(0x43a047) : Color.Hex(0xffc83d);
        if (Gear is { } gear && CarController.PlayerCar.OrNull() is { } car) gear.Content = $"GEAR {car.Gearbox.CurrentGear + 1}";
    }
}
