using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;

namespace Corvanta.Cars;

/// <summary>A scenery car: placed where its spawner stands, it sets off (its animation starts) when the player's car
/// noses into the spawner's trigger or at once, and a spawner named "WhiteCarOff" or "BlackCarOff" takes its car
/// away once no intermediate point is left.</summary>
public sealed class CarsSpawner : Behaviour
{
    public const string WhiteCarOff = "WhiteCarOff", BlackCarOff = "BlackCarOff";

    /// <summary>The scenery car it places.</summary>
    public GameObject? car;

    /// <summary>Start the car's animation at once.</summary>
    public bool animBool;

    protected override void Start() => Guard.Run(Place, nameof(CarsSpawner));

    protected override void Update() => Guard.Run(this, static spawner => spawner.Watch(), nameof(CarsSpawner));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.ParkFront) Guard.Run(SetOff, nameof(CarsSpawner));
    }

    private void Place()
    {
        var placed = car!;
        placed.SetActive(true);
        placed.Transform.Position = Transform.Position;
        placed.Transform.Rotation = Transform.Rotation;
    }

    private void Watch()
    {
        if (GameManager.parkCounter == 0 && GameObject.Name is WhiteCarOff or BlackCarOff) car!.SetActive(false);
        if (animBool) SetOff();
    }

    // The spawner's collider goes off with it, so the car sets off once.
    private void SetOff()
    {
        car!.GetComponentInChildren<Animator>(includeInactive: true)!.Enabled = true;
        GetComponent<Collider>()!.Enabled = false;
    }
}
