namespace Corvanta.Cars;

/// <summary>The object names by which the car recognises a parking marker.</summary>
public static class MarkerNames
{
    /// <summary>A spot that may be entered in either gear.</summary>
    public const string Finish = "FinishPoint";

    /// <summary>A spot that must be entered in reverse gear.</summary>
    public const string ReverseFinish = "ReverseFinishPoint";

    public static bool IsMarker(string name) => name is Finish or ReverseFinish;
}
