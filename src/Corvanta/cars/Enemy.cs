using Corvanta.Common;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The computer car of the multiplayer mode: it parks by the player's car's rules (<see cref="ParkingCar"/>),
/// with its own parking state, and when it gets there first the level ends through the player's outcome flags.</summary>
public sealed partial class Enemy : ParkingCar
{
    /// <summary>The body's renderers; the first three turn see-through when the player's car is close.</summary>
    public Renderer[] bodyMaterial = [];

    /// <summary>The body's normal material.</summary>
    public Material? bodyMat;

    public Enemy() : base("the computer car") { }

    protected override CarController? Engine => GetComponent<CarController>();

    // The computer car freezes as soon as the level is decided either way.
    protected override void FollowOutcome()
    {
        if (Player.gameOver)
        {
            Engine.OrNull()?.StopEngine();
            if (Body is { } body)
            {
                body.Drag = 10;
                body.IsKinematic = true;
            }
        }
        else if (Player.LevelClear)
        {
            Hold(true);
        }
    }
}
