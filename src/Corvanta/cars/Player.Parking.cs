using Corvanta.Common;
using Corvanta.Platform.Physics;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

// What only the player's car does at its parking points: the progress lights, the controls that go at the last
// spot, the special triggers around the marker rules, and the gear indicators.
public sealed partial class Player
{
    protected override void EntryStarting(Collider other) => CheckpointEntry(other);

    protected override void OtherEntry(Collider other) => PlatformEntry(other);

    protected override void OtherStay(Collider other) => RampStay(other);

    protected override void OtherExit(Collider other) => RampExit(other);

    protected override void ShowProgress(int light) => ShowLight(light);

    protected override void LastPointDone()
    {
        Show(gameManager.OrNull()?.PlayerController, false);
        ShowLight(2);
    }

    /// <summary>The parking side of a gear change: the indicators and the gear direction the parking rules read.</summary>
    public void GearApplied(int gear) => Guard.Run((Self: this, Gear: gear), static call => call.Self.ShowGear(call.Gear), nameof(GearApplied));

    // Every gear change of the player's car comes here, so the guarded call takes its state rather than a closure.
    private void ShowGear(int gear)
    {
        var reverse = gear == -1;
        if (reverse) Show(reverseBtn, false);
        Show(R, reverse);
        Show(D, !reverse);
        if (gameManager.OrNull() is { } manager) manager.reverseParkBool = reverse;
        BackCameraDetection.backCameraBool = reverse;
        FrontCameraDetection.frontCameraBool = !reverse;
    }

    private void ShowLight(int index)
    {
        if (gameManager.OrNull()?.GreenLight is { } lights && index < lights.Length) Show(lights[index], true);
    }
}
