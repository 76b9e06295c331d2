using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>Points the drag race's camera rig at the chosen car when a stage starts.</summary>
public sealed class CameraControllerDrag : Behaviour
{
    /// <summary>The object of the rig's following camera.</summary>
    public GameObject? followPlayer;

    protected override void Start() => Guard.Run(() =>
    {
        var cars = GameManager.Instance.OrNull()?.Player;
        var slot = Prefs.GetInt(Keys.Player);
        if (cars is null || slot < 0 || slot >= cars.Length) return;
        var car = cars[slot].Transform;
        if ((followPlayer ?? GameObject).GetComponent<ChaseCamera>() is { } chase) chase.Target = car;
    }, "the drag camera's start");
}
