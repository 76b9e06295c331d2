using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ads;

/// <summary>One call into the ad network, or one callback out of it, as the stand-in recorded it.</summary>
public sealed record AdCall(string Name, AdKind? Kind, string? UnitId, AdRequest? Request, ScreenOrientation? Orientation,
    int ThreadId, long Frame)
{
    public override string ToString() => Kind is null ? Name : $"{Name} {Kind}";
}
