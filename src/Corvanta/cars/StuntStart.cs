using Corvanta.Levels;
using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>The launch of a stunt ramp, a trigger at its lip. The level's car takes the stunt engine from its first
/// frame, and a car that drives into the launch flies towards the launch's child 0, the landing, while no wheel
/// touches the ground.</summary>
public sealed class StuntStart : Behaviour
{
    private bool _tuned;

    // After every start of the frame, so the garage's own values of the car are in before the stunt values go over them.
    protected override void Update()
    {
        if (_tuned) return;
        _tuned = true;
        Guard.Run(this, static launch => launch.PlayerCar()?.StuntLevelStartCarValues(), nameof(StuntStart));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.GameObject.GetComponent<Player>() is not { } car || Transform.ChildCount == 0) return;
        car.stuntStart = true;
        car.Target = Transform.GetChild(0);
    }

    private Player? PlayerCar() =>
        GameManager.Instance.OrNull() is { } manager && manager.p >= 0 && manager.p < manager.Player.Length
            ? manager.Player[manager.p].OrNull()?.GetComponent<Player>()
            : null;
}
