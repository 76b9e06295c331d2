namespace Corvanta.Cars;

/// <summary>What the rear proximity view knows about the car.</summary>
public static class BackCameraDetection
{
    /// <summary>The car is in reverse gear.</summary>
    public static bool backCameraBool;

    [RunReset]
    private static void Reset() => backCameraBool = false;
}
