using Corvanta.Platform.Vehicles;

namespace Corvanta.Menu;

// Camber and suspension presets: two more kinds of look, applied to the showroom car's wheels and stored through the
// vehicle package under the car's name, which the level's car of the same slot shares.
public sealed partial class MenuManager
{
    public GameObject? camberPrice, suspensionPrice;

    /// <summary>The wheels of each showroom car; named like the level's car of the slot.</summary>
    public List<CarController?> playerControllers = [];

    /// <summary>The travel of the suspension preset applied last.</summary>
    public float suspensionValue;

    public void ChangeWheelCambers(int v) => Guard.Run(() =>
    {
        Log.Info("value" + v);
        Preview(Cosmetic.Camber, v);
        Log.Info("camber value = " + no);
    });

    public void ChangeCarSuspension(int v) => Guard.Run(() => Preview(Cosmetic.Suspension, v));

    public void CambersBuy() => Buy(Cosmetic.Camber);

    public void SuspensionBuy() => Buy(Cosmetic.Suspension);

    /// <summary>Stores the customisation of the car the presets were applied to.</summary>
    public void SavePlayerStats() => Guard.Run(() =>
    {
        if (ControllerOf(i) is { } car) CarCustomisation.Save(car);
    });

    /// <summary>Reads the stored customisation back onto the car on show.</summary>
    public void LoadPlayerStats() => Guard.Run(() =>
    {
        if (ControllerOf(i) is { } car) CarCustomisation.Load(car);
    });

    /// <summary>Puts the package's template values back on its player car.</summary>
    public void ResetPlayerStats() => Guard.Run(CarCustomisation.ResetPlayerCar);

    private CarController? ControllerOf(int car) => playerControllers.ElementAtOrDefault(car).OrNull();

    private ((float Front, float Rear) Camber, (float Front, float Rear) Suspension) StanceOf(int car) =>
        ControllerOf(car) is { } c
            ? ((c.FrontLeft?.Camber ?? 0, c.RearLeft?.Camber ?? 0),
                (c.FrontLeft?.SuspensionDistance ?? ShowroomStance.RestTravel, c.RearLeft?.SuspensionDistance ?? ShowroomStance.RestTravel))
            : ((0, 0), (ShowroomStance.RestTravel, ShowroomStance.RestTravel));

    private void ApplyPreset(int showroomCar, (float? Front, float? Rear) preset, Action<CarController, Axle, float> set)
    {
        if (ControllerOf(showroomCar) is not { } car) return;
        if (preset.Front is { } front) set(car, Axle.Front, front);
        if (preset.Rear is { } rear) set(car, Axle.Rear, rear);
        car.GameObject.Transform.Parent?.GameObject.GetComponent<ShowroomStance>()?.Apply();
    }
}
