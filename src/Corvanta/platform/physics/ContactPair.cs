namespace Corvanta.Platform.Physics;

/// <summary>One ongoing contact: two trigger-side colliders, or two collision entities (a body or a lone collider).</summary>
internal sealed class ContactPair
{
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public ulong Key;

    /// <summary>The colliders that touch; for a collision, the pair with the lowest ids among those touching.</summary>
    public Collider A = null!, B = null!;

    /// <summary>The key of the collider pair behind <see cref="A"/> and <see cref="B"/>.</summary>
    public ulong ColliderKey;

    public int Stamp;
    public bool IsNew;
    public bool Silenced;
    public bool Removed;

    public static ulong KeyOf(int first, int second) =>
        first < second ? ((ulong)(uint)first << 32) | (uint)second : ((ulong)(uint)second << 32) | (uint)first;
}
