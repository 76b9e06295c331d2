using Corvanta.Cars;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>Draws the dashboard's needle as a bar filling along the tachometer, since the interface does not turn its
/// elements; the gear text beside it reads the gear the player's car is in.</summary>
public sealed class TachometerLook : Behaviour
{
    /// <summary>The needle value the full bar stands for, degrees.</summary>
    public const float FullScale = 240;

    /// <summary>The dashboard read.</summary>
    public DashboardInput? Dashboard { get; set; }

    /// <summary>The filled bar.</summary>
    public Image? Bar { get; set; }

    /// <summary>The gear number.</summary>
    public Text? Gear { get; set; }

    protected override void Update()
    {
        if (Dashboard is not { } dashboard) return;
        if (Bar is { } bar)
        {
            bar.FillAmount = Math.Clamp(dashboard.NeedleValue / FullScale, 0, 1);
            bar.Color = GearShiftHandler.gearShiftDelayIndicator ? Color.Hex(0x43a047) : Color.Hex(0xffc83d);
        }

        if (Gear is { } gear && CarController.PlayerCar.OrNull() is { } car) gear.Content = $"GEAR {car.Gearbox.CurrentGear + 1}";
    }
}
