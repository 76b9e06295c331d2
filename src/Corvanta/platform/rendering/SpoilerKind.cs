namespace Corvanta.Platform.Rendering;

/// <summary>What sits on a car's tail.</summary>
public enum SpoilerKind
{
    None,
    Lip,
    Wing,
}
