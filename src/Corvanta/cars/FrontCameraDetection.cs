using Corvanta.Levels;

namespace Corvanta.Cars;

/// <summary>The front proximity view: what is close ahead of the player's car.</summary>
public sealed class FrontCameraDetection : CameraDetection
{
    /// <summary>The car is in a forward gear.</summary>
    public static bool frontCameraBool = true;

    /// <summary>The front trigger is inside an object of interest.</summary>
    public static bool frontTrigger;

    protected override bool OwnTrigger
    {
        get => frontTrigger;
        set => frontTrigger = value;
    }

    protected override bool OtherTrigger => BackCameraDetection.backTrigger;

    protected override bool TowardsThisEnd => frontCameraBool;

    protected override bool TowardsOtherEnd => BackCameraDetection.backCameraBool;

    protected override GameObject? Panel(GameManager manager) => manager.frontCamera;

    protected override void ResetFlags() => (frontCameraBool, frontTrigger) = (true, false);

    [RunReset]
    private static void Reset() => (frontCameraBool, frontTrigger) = (true, false);
}
