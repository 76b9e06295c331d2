using Corvanta.Common;
using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>Lets a stack of drums fall when the player's car drives into its trigger.</summary>
public sealed class MovingDrumTrigger : Behaviour
{
    public Rigidbody[] drum = [];

    // A level file holds no references: there a trigger's drums are the bodies it holds.
    protected override void Start()
    {
        if (drum.Length == 0) drum = [.. GameObject.GetComponentsInChildren<Rigidbody>()];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player) return;
        foreach (var body in drum)
        {
            if (body.IsAlive()) body.IsKinematic = false;
        }
    }
}
