using Corvanta.Levels;

namespace Corvanta.Cars;

/// <summary>The back proximity view: what is close behind the player's car.</summary>
public sealed class BackCameraDetection : CameraDetection
{
    /// <summary>The car is in reverse gear.</summary>
    public static bool backCameraBool;

    /// <summary>The back trigger is inside an object of interest.</summary>
    public static bool backTrigger;

    protected override bool OwnTrigger
    {
        get => backTrigger;
        set => backTrigger = value;
    }

    protected override bool OtherTrigger => FrontCameraDetection.frontTrigger;

    protected override bool TowardsThisEnd => backCameraBool;

    protected override bool TowardsOtherEnd => FrontCameraDetection.frontCameraBool;

    protected override GameObject? Panel(GameManager manager) => manager.backCamera;

    protected override void ResetFlags() => (backCameraBool, backTrigger) = (false, false);

    [RunReset]
    private static void Reset() => (backCameraBool, backTrigger) = (false, false);
}
