namespace Corvanta.Cars;

/// <summary>What the front proximity view knows about the car.</summary>
public static class FrontCameraDetection
{
    /// <summary>The car is in a forward gear.</summary>
    public static bool frontCameraBool = true;

    [RunReset]
    private static void Reset() => frontCameraBool = true;
}
