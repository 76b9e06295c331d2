using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

/// <summary>The player's car in a parking level: it knows when the car stands in its spot, counts the hits, and ends
/// the level won or lost. Its parking rules are the computer car's (<see cref="ParkingCar"/>); it adds the player's
/// lights and controls, the handling values and the special triggers.</summary>
public sealed partial class Player : ParkingCar
{
    /// <summary>The car controller on the same object.</summary>
    public CarController? playerCar;

    // Scene data: the reverse button of the controls, the side mirrors, and the forward and reverse indicators.
    public GameObject? reverseBtn, rightMirror, leftMirror, D, R;

    private readonly ReverseSpotHint _reverseHint = new();

    public Player() : base("the car") { }

    protected override CarController? Engine => playerCar;

    protected override void FixedUpdate() => Guard.Run(this, static player => player.HandlingPhysicsStep(), "the car's physics step");

    // The handling values and special triggers plug in here.
    partial void ApplyCarValues();

    partial void HandlingFrame();

    partial void HandlingPhysicsStep();

    partial void CheckpointEntry(Collider other);

    partial void PlatformEntry(Collider other);

    partial void RampStay(Collider other);

    partial void RampExit(Collider other);

    // Only the player's car may clear the level's outcome: the computer car starts while this one is already playing.
    protected override void Starting() => gameOver = LevelClear = false;

    protected override void Started()
    {
        playerCar = GetComponent<CarController>();
        ApplyCarValues();
    }

    protected override void FollowOutcome()
    {
        if (!gameOver) return;
        playerCar?.StopEngine();
        if (Body is { } body) body.Drag = 10;
    }

    protected override void FrameEnd()
    {
        HandlingFrame();
        if (reverseBtn.IsAlive()) Show(reverseBtn, _reverseHint.Due(inReverse: gameManager.OrNull()?.reverseParkBool == true));
    }
}
